using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// The pixels under particles that alone change, such as a glow over a card: each of their frames copies these back instead of
/// drawing the card's pictures, texts and shadows anew.
/// </summary>
sealed class KeptBeneath : IDisposable
{
    SKImage? pixels;
    SKRectI area;
    Drawable? under;
    int index;

    /// <summary>Whether the copy holds what lies under the item at <paramref name="itemIndex"/>, over all of <paramref name="wanted"/>.</summary>
    public bool Holds(SKRectI wanted, Drawable item, int itemIndex) =>
        pixels is not null && under == item && index == itemIndex && area.Contains(wanted);

    /// <summary>
    /// The pixels that a new copy takes in: those wanted, and those of the copy that it replaces, since particles that wander and
    /// grow and then come back would otherwise want a new copy again and again.
    /// </summary>
    public SKRectI RoomFor(SKRectI wanted, Drawable item, int itemIndex) =>
        pixels is not null && under == item && index == itemIndex ? SKRectI.Union(area, wanted) : wanted;

    public void Take(SKSurface surface, SKRectI room, Drawable item, int itemIndex)
    {
        Drop();
        pixels = surface.Snapshot(room);
        (area, under, index) = (room, item, itemIndex);
    }

    public void DrawInto(SKCanvas canvas, SKRectI wanted, SKPaint replace)
    {
        canvas.Save();
        canvas.ClipRect(wanted);
        canvas.DrawImage(pixels, area.Left, area.Top, SKSamplingOptions.Default, replace);
        canvas.Restore();
    }

    /// <summary>Forgets the copy if what was drawn anew lies over it.</summary>
    public void DropIfUnder(SKRectI drawn)
    {
        if (pixels is not null && SKRectI.Intersect(area, drawn) is { IsEmpty: false })
            Drop();
    }

    public void Drop()
    {
        pixels?.Dispose();
        (pixels, under) = (null, null);
    }

    public void Dispose() => Drop();
}
