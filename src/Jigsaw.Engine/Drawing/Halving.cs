/*
 * Halves an image, rounding odd sides up, into a bitmap that ImagePyramid.Build creates and wraps.
 * When both sides are even, AverageRows passes each pair of source rows to an Average overload,
 * for one-byte or four-byte pixels, which turns each block of two by two pixels into one. Other
 * sizes go through Skia's scaler.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>Shrinks a picture to half its size. A first frame waits for this, and Skia's general scaling takes ten times as long.</summary>
static class Halving
{
    public static SKImage Halve(SKImage image) =>
        ImagePyramid.Build(image.Info.WithSize((image.Width + 1) / 2, (image.Height + 1) / 2), half =>
        {
            using SKPixmap source = image.PeekPixels(), target = half.PeekPixels();
            // With an odd side, as when 5 by 4 becomes 3 by 2, the last column or row has no
            // partner to average with.
            if (image.Width % 2 == 0 && image.Height % 2 == 0)
                AverageRows(source, target);
            else
                source.ScalePixels(target, ImagePyramid.Smooth);
        });

    static void AverageRows(SKPixmap source, SKPixmap target)
    {
        Span<byte> from = source.GetPixelSpan(), to = target.GetPixelSpan();
        (int fromRow, int toRow, bool isMask) = (source.RowBytes, target.RowBytes, source.BytesPerPixel == 1);
        for (int y = 0, height = target.Height; y < height; y++)
        {
            // Only result ends with its row, so its length sets how far Average reads.
            Span<byte> upper = from[(2 * y * fromRow)..], lower = upper[fromRow..], result = to.Slice(y * toRow, toRow);
            if (isMask)
                Average(upper, lower, result);
            else
                Average(
                    MemoryMarshal.Cast<byte, uint>(upper), MemoryMarshal.Cast<byte, uint>(lower), MemoryMarshal.Cast<byte, uint>(result));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Average(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> result)
    {
        // Adding 2 rounds halves up: 0, 0, 1 and 1 give 4 >> 2 = 1.
        for (int x = 0; x < result.Length; x++)
            result[x] = (byte)((upper[2 * x] + upper[2 * x + 1] + lower[2 * x] + lower[2 * x + 1] + 2) >> 2);
    }

    // Every other channel at a time, which leaves each one room for the sum of four.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Average(ReadOnlySpan<uint> upper, ReadOnlySpan<uint> lower, Span<uint> result)
    {
        const uint Channels = 0x00ff00ff, Rounding = 0x00020002;
        for (int x = 0; x < result.Length; x++)
        {
            (uint a, uint b, uint c, uint d) = (upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
            result[x] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
        }

        // Four times 255 plus 2 is 1022, which fits a channel's 16 bits; the last mask clears what
        // the shift moves down from the upper channel.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static uint Mean(uint a, uint b, uint c, uint d) =>
            ((a & Channels) + (b & Channels) + (c & Channels) + (d & Channels) + Rounding) >> 2 & Channels;
    }
}
