namespace Jigsaw.Engine.Hosting;

/// <summary>The game's fixed screen. Screen points are pixels from its lower left corner.</summary>
public static class Screen
{
    public const float Dpi = 400;

    public static Vector2 Size => Stage.Current.Device.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
}
