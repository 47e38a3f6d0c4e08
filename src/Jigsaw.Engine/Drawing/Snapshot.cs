using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>A picture of the stage as it is now, drawn without a window.</summary>
public sealed class Snapshot : IDisposable
{
    readonly Vector2 screenSize = Screen.Size;

    Snapshot(SKBitmap bitmap) => Bitmap = bitmap;

    public SKBitmap Bitmap { get; }

    /// <param name="scale">Pixels of the picture to a pixel of the screen.</param>
    public static Snapshot Take(float scale = 0.5f)
    {
        var bitmap = new SKBitmap((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        PerRun<Renderer>.Value.DrawAfresh(canvas, bitmap.Info.Size);
        return new(bitmap);
    }

    /// <summary>The colour at a point of the screen, whatever the picture's scale.</summary>
    public Color ColorAt(Vector2 screenPoint)
    {
        Vector2 share = screenPoint / screenSize;
        int x = (int)(share.X * Bitmap.Width), y = (int)((1 - share.Y) * Bitmap.Height);
        return Bitmap.GetPixel(Math.Clamp(x, 0, Bitmap.Width - 1), Math.Clamp(y, 0, Bitmap.Height - 1)).ToColor();
    }

    /// <summary>Writes the picture, making its folder if need be.</summary>
    public void SavePng(string path)
    {
        const int FastCompression = 1;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using SKPixmap pixels = Bitmap.PeekPixels();
        using FileStream file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, FastCompression));
    }

    public void Dispose() => Bitmap.Dispose();
}
