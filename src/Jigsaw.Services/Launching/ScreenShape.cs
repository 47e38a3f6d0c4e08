namespace Jigsaw.Services.Launching;

/// <summary>The kinds of portrait screen that the game can be shown on.</summary>
public enum ScreenShape
{
    Tablet,
    Phone,
    Tall,
}

public static class ScreenShapeExtensions
{
    public static Vector2 Pixels(this ScreenShape shape) => shape switch
    {
        ScreenShape.Tablet => new(1536, 2048),
        ScreenShape.Phone => new(1080, 1920),
        ScreenShape.Tall => new(1080, 2340),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };
}
