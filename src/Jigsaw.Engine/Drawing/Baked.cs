using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A quad's baked look, in pixels of a square of <see cref="Side"/>, without the clear margin that surrounds what it shows: a
/// piece's corners and its sides without a tab are clear, and drawing clear pixels costs as much as any.
/// </summary>
/// <param name="Area">Where the pictures lie in the square.</param>
/// <param name="Parts">The bands of rows of the pictures that are drawn, which leave out the clear beside a tab.</param>
readonly record struct Baked(SKImage Picture, SKImage? WithoutCutLine, int Side, SKRectI Area, SKRectI[] Parts) : IDisposable
{
    /// <summary>Where a part lies within the quad's own square, from -0.5 to 0.5 and upwards.</summary>
    public Rect InSquare(SKRectI part) => new((Area.Left + part.Left) / (float)Side - 0.5f, 0.5f - (Area.Top + part.Bottom) / (float)Side,
        part.Width / (float)Side, part.Height / (float)Side);

    public long Bytes => Picture.Info.BytesSize64 + (WithoutCutLine?.Info.BytesSize64 ?? 0);

    public void Dispose()
    {
        Picture.Dispose();
        WithoutCutLine?.Dispose();
    }
}
