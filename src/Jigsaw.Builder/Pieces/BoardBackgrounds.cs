using SkiaSharp;

namespace Jigsaw.Builder.Pieces;

/// <summary>The table coverings to puzzle on: quiet tiles that repeat without a seam and never compete with the picture.</summary>
public static class BoardBackgrounds
{
    public const int TileSize = 512;

    /// <summary>How much lighter or darker than its colour a material is at a point of the tile, both from 0 to 1.</summary>
    delegate float Material(float x, float y);

    // The third is the one that a new player gets.
    static readonly IReadOnlyList<(SKColor Colour, Material Material)> Coverings =
    [
        (new(0xff30343f), Linen),
        (new(0xff1c473b), Felt),
        (new(0xff1f2a4d), Felt),
        (new(0xff1f5261), Linen),
        (new(0xff4a2742), Felt),
        (new(0xff4b3226), Wood),
        (new(0xffa97f55), Wood),
        (new(0xffc4b59b), Linen),
        (new(0xff93a5b8), Felt),
    ];

    public static int Count => Coverings.Count;

    /// <summary>Draws the covering of that number, counted from 1.</summary>
    public static SKBitmap Draw(int number)
    {
        var (colour, material) = Coverings[number - 1];
        // The same share of a pale colour is a far larger step, so pale coverings get less of it.
        float contrast = 1.25f - colour.Green / 255f;
        var pixels = new SKColor[TileSize * TileSize];
        for (int i = 0; i < pixels.Length; i++)
        {
            float gain = 1 + contrast * material((float)(i % TileSize) / TileSize, (float)(i / TileSize) / TileSize);
            pixels[i] = new SKColor(Scale(colour.Red, gain), Scale(colour.Green, gain), Scale(colour.Blue, gain));
        }
        return new SKBitmap(TileSize, TileSize, SKColorType.Rgba8888, SKAlphaType.Premul) { Pixels = pixels };
    }

    static byte Scale(byte channel, float gain) => (byte)Math.Clamp(MathF.Round(channel * gain), 0, 255);

    static float Felt(float x, float y) =>
        0.07f * Noise(x, y, 256, 256) + 0.035f * (Noise(x + y, y, 200, 40) + Noise(x - y, y, 190, 48)) + 0.018f * Noise(x, y, 24, 24);

    static float Linen(float x, float y) =>
        0.065f * (Noise(x, y, 200, 12) + Noise(x, y, 14, 200)) + 0.04f * Noise(x, y, 256, 256);

    static float Wood(float x, float y)
    {
        float grain = y + 0.022f * Noise(x, y, 2, 4) + 0.004f * Noise(x, y, 6, 10);
        return 0.06f * Noise(x, grain, 1, 14) + 0.075f * Noise(x, grain, 3, 70) + 0.06f * Noise(x, grain, 20, 230);
    }

    /// <summary>Smooth noise from -1 to 1 on a lattice that wraps around the tile.</summary>
    static float Noise(float x, float y, int columns, int rows)
    {
        int column = (int)MathF.Floor(x * columns), row = (int)MathF.Floor(y * rows);
        float across = Ease(x * columns - column), down = Ease(y * rows - row);
        return float.Lerp(
            float.Lerp(At(column, row), At(column + 1, row), across),
            float.Lerp(At(column, row + 1), At(column + 1, row + 1), across),
            down);

        static float Ease(float t) => t * t * (3 - 2 * t);

        float At(int i, int j)
        {
            uint hash = (uint)((i + columns) % columns * 73_856_093 ^ (j + rows) % rows * 19_349_663 ^ columns * 83_492_791);
            hash = (hash ^ hash >> 15) * 0x2c1b3c6d;
            hash = (hash ^ hash >> 12) * 0x297a2d39;
            return (hash >> 8) / (float)(1 << 23) - 1;
        }
    }
}
