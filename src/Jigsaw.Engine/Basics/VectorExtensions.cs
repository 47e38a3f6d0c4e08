namespace Jigsaw.Engine.Basics;

/// <summary>Shortcuts between flat vectors and vectors with a depth.</summary>
public static class VectorExtensions
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);
}
