/*
 * Adds a faint, repeating grain to a finished bitmap by moving every pixel a few levels lighter or
 * darker. The pattern is computed once from a fixed seed and afterwards only read, so threads that
 * paint at the same time can share it.
 */
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>The tooth of the paper, which every picture gets last so that flat colour looks painted.</summary>
static class Paper
{
    const int TileSize = 512;
    const int FibreSize = 3, MottleSize = 16;
    const float FibreDepth = 3.5f, MottleDepth = 2.5f;

    static readonly sbyte[] Tile = MakeTile();

    public static void Grain(SKBitmap bitmap)
    {
        Span<byte> pixels = bitmap.GetPixelSpan();
        int width = bitmap.Width, height = bitmap.Height;
        for (int y = 0, at = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++, at += 4)
            {
                // One depth goes to three channels, so lightness changes but hardly hue, and the
                // fourth byte, alpha, is skipped. This needs four bytes a pixel and rows without
                // padding.
                int depth = Tile[y % TileSize * TileSize + x % TileSize];
                for (int channel = at; channel < at + 3; channel++)
                    pixels[channel] = (byte)Math.Clamp(pixels[channel] + depth, 0, 255);
            }
        }
    }

    static sbyte[] MakeTile()
    {
        var dice = new Dice(nameof(Paper));
        float[] noise = [.. Enumerable.Range(0, TileSize * TileSize).Select(_ => dice.Spread(1))];
        var tile = new sbyte[noise.Length];
        // Noise lies between -1 and 1, so the sum stays within 3.5 + 2.5 = 6 and fits an sbyte.
        for (int i = 0; i < tile.Length; i++)
            tile[i] = (sbyte)MathF.Round(Sample(i, FibreSize) * FibreDepth + Sample(i, MottleSize) * MottleDepth);
        return tile;

        float Sample(int pixel, int size)
        {
            int cells = TileSize / size;
            float x = pixel % TileSize * cells / (float)TileSize, y = pixel / TileSize * cells / (float)TileSize;
            // Wrapping at the last cell makes opposite edges of the tile meet without a seam.
            float Corner(int dx, int dy) => noise[((int)y + dy) % cells * TileSize + ((int)x + dx) % cells];
            return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), x % 1), float.Lerp(Corner(0, 1), Corner(1, 1), x % 1), y % 1);
        }
    }
}
