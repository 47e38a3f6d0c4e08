using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A quad's baked look, in pixels of a square of <see cref="Side"/>, kept in bands of rows without the clear that surrounds what
/// they show: a piece's corners, the sides of its tabs and its sides without one are clear, and clear pixels cost as much to keep
/// and to draw as any.
/// </summary>
/// <param name="Area">Where the bands lie in the square.</param>
readonly record struct Baked(BakedBand[] Bands, int Side, SKRectI Area) : IDisposable
{
    public bool HasWithoutCutLine => Bands is [{ WithoutCutLine: not null }, ..];

    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (BakedBand band in Bands)
                bytes += band.Picture.Info.BytesSize64 + (band.WithoutCutLine?.Info.BytesSize64 ?? 0);
            return bytes;
        }
    }

    /// <summary>Where a part lies within the quad's own square, from -0.5 to 0.5 and upwards.</summary>
    public Rect InSquare(SKRectI part) => new((Area.Left + part.Left) / (float)Side - 0.5f, 0.5f - (Area.Top + part.Bottom) / (float)Side,
        part.Width / (float)Side, part.Height / (float)Side);

    public void Dispose()
    {
        foreach (BakedBand band in Bands)
        {
            band.Picture.Dispose();
            band.WithoutCutLine?.Dispose();
        }
    }
}

/// <summary>One band of a bake's rows, and the same without the cut line, if that was made.</summary>
/// <param name="Part">The band within the bake's area.</param>
/// <param name="Source">
/// Where the band lies in its pictures, which hold the pixels around it that the area has: smoothing reads a pixel further, and
/// finds there what it would find in the whole area.
/// </param>
readonly record struct BakedBand(SKRectI Part, SKImage Picture, SKImage? WithoutCutLine, SKRectI Source);
