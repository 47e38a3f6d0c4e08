namespace Jigsaw.Engine.Scene;

/// <summary>The one fixed, orthographic view of the world, whose origin lies at the centre of the screen.</summary>
public static class Camera
{
    public const float HalfHeight = 5;

    public static float PixelsPerUnit => Screen.Size.Y / (2 * HalfHeight);

    /// <summary>The part of the world that the screen shows.</summary>
    public static Rect View => Rect.Between(ScreenToWorld(Vector2.Zero), ScreenToWorld(Screen.Size));

    public static Vector2 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2) / PixelsPerUnit;

    public static Vector2 WorldToScreen(Vector2 world) => world * PixelsPerUnit + Screen.Size / 2;

    /// <summary>Viewport points run from (0, 0) at the lower left of the screen to (1, 1) at the upper right.</summary>
    public static Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * Screen.Size);
}
