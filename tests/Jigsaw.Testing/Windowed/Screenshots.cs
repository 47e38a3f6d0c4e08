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

    /// <summary>The share of the area in which two pictures of about the same size differ by more than a shift of one pixel.</summary>
    public static float ShareDifferingFrom(this SKBitmap picture, SKBitmap other)
    {
        SKColor[] own = picture.Pixels, others = other.Pixels;
        int width = picture.Width, otherWidth = other.Width;
        int right = Math.Min(width, otherWidth) - 1, bottom = Math.Min(picture.Height, other.Height) - 1;
        int samples = 0, differing = 0;
        for (int y = 1; y < bottom; y += SampleSpacing)
        {
            for (int x = 1; x < right; x += SampleSpacing, samples++)
            {
                int at = y * otherWidth + x;
                SKColor[] around = [others[at], others[at - 1], others[at + 1], others[at - otherWidth], others[at + otherWidth]];
                differing += LiesAmong(own[y * width + x], around) ? 0 : 1;
            }
        }
        return (float)differing / samples;
    }

    internal static bool LiesAmong(this SKColor colour, params SKColor[] around)
    {
        return InRange(each => each.Red) && InRange(each => each.Green) && InRange(each => each.Blue);

        bool InRange(Func<SKColor, int> channel) =>
            channel(colour) >= around.Min(channel) - ChannelTolerance && channel(colour) <= around.Max(channel) + ChannelTolerance;
    }
}
