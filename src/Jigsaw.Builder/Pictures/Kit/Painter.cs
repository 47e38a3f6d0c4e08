using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>Paints the pictures of one theme. A subclass named <c>HarbourPainter</c> is found under the name "Harbour".</summary>
abstract class Painter
{
    /// <summary>Pictures 0 to 9 make a package; those from 10 on go to the daily pool.</summary>
    public const int PackageSize = 10;

    /// <summary>How many pictures a painter is asked for, its share of the daily pool included.</summary>
    public const int Repertoire = 15;

    public string Name => GetType().Name.Replace(nameof(Painter), "");

    /// <summary>Paints one picture, the same every time.</summary>
    public SKBitmap Render(int index)
    {
        var bitmap = new SKBitmap(Easel.Width, Easel.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels());
        using var easel = new Easel(surface.Canvas, new Dice($"{Name}/{index}"));
        surface.Canvas.Clear(SKColors.White);
        Paint(easel, index);
        Paper.Grain(bitmap);
        return bitmap;
    }

    /// <summary>Called on several threads at once, so a painter keeps no state of its own.</summary>
    protected abstract void Paint(Easel e, int index);
}
