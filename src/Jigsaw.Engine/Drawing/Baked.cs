using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A quad's baked look, in pixels of a square of <see cref="Side"/>, but without the clear margin that surrounds what it shows:
/// a piece's corners and its sides without a tab are clear, and drawing clear pixels costs as much as any.
/// </summary>
readonly record struct Baked(SKImage Picture, SKImage? WithoutCutLine, int Side, SKRectI Area) : IDisposable
{
    /// <summary>Where the pictures lie within the quad's own square, from -0.5 to 0.5 and upwards.</summary>
    public Rect InSquare => new(Area.Left / (float)Side - 0.5f, 0.5f - Area.Bottom / (float)Side, Area.Width / (float)Side,
        Area.Height / (float)Side);

    public void Dispose()
    {
        Picture.Dispose();
        WithoutCutLine?.Dispose();
    }
}
