namespace Jigsaw.Game.Puzzle.Model;

/// <summary>A column and a row. Scaling rounds to the nearest whole number, and a half to the even one.</summary>
public readonly record struct IntCoord2D(int x, int y)
{
    public static readonly IReadOnlyList<IntCoord2D> BasicDirection = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static IntCoord2D Round(float x, float y) => new((int)MathF.Round(x), (int)MathF.Round(y));

    public static IntCoord2D operator +(IntCoord2D a, IntCoord2D b) => new(a.x + b.x, a.y + b.y);
    public static IntCoord2D operator -(IntCoord2D a, IntCoord2D b) => new(a.x - b.x, a.y - b.y);
    public static IntCoord2D operator *(IntCoord2D a, float factor) => Round(a.x * factor, a.y * factor);
    public static IntCoord2D operator *(float factor, IntCoord2D a) => a * factor;
    public static IntCoord2D operator /(IntCoord2D a, float divisor) => Round(a.x / divisor, a.y / divisor);
}
