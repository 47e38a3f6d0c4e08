using SkiaSharp;

namespace Jigsaw.Testing.Windowed;

/// <summary>Saves and compares pictures of the window.</summary>
public static class Screenshots
{
    // Enough for two ways of smoothing and rounding to count as the same picture.
    const int ChannelTolerance = 24;
    const int SampleSpacing = 3;

    public static void SavePng(this SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using FileStream file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>The share of the area in which two pictures of about the same size clearly differ.</summary>
    public static float ShareDifferingFrom(this SKBitmap picture, SKBitmap other)
    {
        int samples = 0, differing = 0;
        for (int y = 0; y < Math.Min(picture.Height, other.Height); y += SampleSpacing)
        {
            for (int x = 0; x < Math.Min(picture.Width, other.Width); x += SampleSpacing, samples++)
                differing += AreAlike(picture.GetPixel(x, y), other.GetPixel(x, y)) ? 0 : 1;
        }
        return (float)differing / samples;
    }

    static bool AreAlike(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) <= ChannelTolerance;
}
