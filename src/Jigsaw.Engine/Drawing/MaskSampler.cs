using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Resamples one-channel coverage smoothly. Skia filters such pictures on a general path that takes ten times as long as for
/// colours, which made cutting a piece out cost most of its bake.
/// </summary>
static class MaskSampler
{
    /// <summary>Fills the target as Skia's linear filter with clamped edges would draw the source there.</summary>
    /// <param name="targetToSource">Maps a point of the target to the same point of the source, both in pixels.</param>
    public static void Sample(SKPixmap source, Matrix3x2 targetToSource, SKPixmap target)
    {
        ReadOnlySpan<byte> from = source.GetPixelSpan();
        Span<byte> to = target.GetPixelSpan();
        int width = source.Width, height = source.Height, fromRow = source.RowBytes, toRow = target.RowBytes;
        Vector2 across = new(targetToSource.M11, targetToSource.M12), down = new(targetToSource.M21, targetToSource.M22);

        // A pixel is sampled at its centre, and a sample between four source centres blends them.
        Vector2 rowStart = Vector2.Transform(new(0.5f), targetToSource) - new Vector2(0.5f);
        for (int y = 0; y < target.Height; y++, rowStart += down)
        {
            Span<byte> row = to.Slice(y * toRow, target.Width);
            Vector2 point = rowStart;
            for (int x = 0; x < row.Length; x++, point += across)
                row[x] = Blend(from, fromRow, width, height, point);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static byte Blend(ReadOnlySpan<byte> from, int fromRow, int width, int height, Vector2 point)
    {
        float left = MathF.Floor(point.X), top = MathF.Floor(point.Y);
        float rightShare = point.X - left, lowerShare = point.Y - top;
        int x0 = Clamp((int)left, width), x1 = Clamp((int)left + 1, width);
        int y0 = Clamp((int)top, height) * fromRow, y1 = Clamp((int)top + 1, height) * fromRow;
        float upper = from[y0 + x0] + (from[y0 + x1] - from[y0 + x0]) * rightShare;
        float lower = from[y1 + x0] + (from[y1 + x1] - from[y1 + x0]) * rightShare;
        return (byte)(upper + (lower - upper) * lowerShare + 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int Clamp(int index, int count) => Math.Clamp(index, 0, count - 1);
}
