using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// The coverage of a picture that is white wherever it shows, as a glow is, with a clear border around it so that a smooth sample
/// near an edge needs no bounds of its own.
/// </summary>
sealed class WhiteMask
{
    WhiteMask(ushort[] pairs, int width, int height, float reach, bool hasClearEdges) =>
        (Pairs, Width, Height, Reach, HasClearEdges) = (pairs, width, height, reach, hasClearEdges);

    /// <summary>
    /// Rows of <see cref="Width"/> + 2 values, of which the first and last, and the first and last row, are clear. Each holds a
    /// pixel's coverage and, in its upper byte, that of the pixel below it: one read of four bytes finds the four pixels that a
    /// smooth sample mixes. A turned glow's samples fall all over the mask, and one read each instead of two saves a tenth.
    /// </summary>
    public ushort[] Pairs { get; }

    public int Width { get; }
    public int Height { get; }

    public int Row => Width + 2;

    /// <summary>
    /// How far from the middle a smooth sample may still find coverage, in pixels. A glow's rays leave its corners clear, and a row
    /// that crosses one needs no samples there.
    /// </summary>
    public float Reach { get; }

    /// <summary>Whether the outermost pixels are clear, as a glow's are, so that the picture's edges need no smoothing.</summary>
    public bool HasClearEdges { get; }

    public static WhiteMask? Of(SKImage image)
    {
        const int Channels = 4, Alpha = 3;
        if (image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || image.AlphaType != SKAlphaType.Premul)
            return null;
        using SKPixmap? pixels = image.PeekPixels();
        if (pixels is null)
            return null;
        int width = image.Width, height = image.Height, row = width + 2;
        var coverage = new byte[row * (height + 2)];
        ReadOnlySpan<byte> colors = pixels.GetPixelSpan();
        var middle = new Vector2(width, height) / 2;
        float farthest = 0;
        bool hasClearEdges = true;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> line = colors.Slice(y * pixels.RowBytes, width * Channels);
            for (int x = 0; x < width; x++)
            {
                ReadOnlySpan<byte> pixel = line.Slice(x * Channels, Channels);
                if (pixel[0] != pixel[Alpha] || pixel[1] != pixel[Alpha] || pixel[2] != pixel[Alpha])
                    return null;
                coverage[(y + 1) * row + x + 1] = pixel[Alpha];
                hasClearEdges &= pixel[Alpha] == 0 || (x > 0 && y > 0 && x < width - 1 && y < height - 1);
                if (pixel[Alpha] != 0)
                    farthest = MathF.Max(farthest, Vector2.DistanceSquared(new(x + 0.5f, y + 0.5f), middle));
            }
        }
        // A sample reads the four pixels around it, whose middles lie within the diagonal of a pixel.
        return new(Paired(coverage, row, height + 2), width, height, MathF.Sqrt(farthest) + MathF.Sqrt(2), hasClearEdges);
    }

    static ushort[] Paired(byte[] coverage, int row, int rows)
    {
        // Reads of four bytes at the last corner reach one value past it.
        var pairs = new ushort[row * rows + 1];
        for (int i = 0; i < row * rows; i++)
            pairs[i] = (ushort)(coverage[i] | (i + row < row * rows ? coverage[i + row] : 0) << 8);
        return pairs;
    }

}
