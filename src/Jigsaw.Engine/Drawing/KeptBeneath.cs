using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// The pixels under particles that alone change, such as a glow over a card: each of their frames copies these back instead of
/// drawing the card's pictures, texts and shadows anew.
/// </summary>
/// <remarks>It knows which item lay over it, not how what lies under that looks. The renderer lets go of it wherever it draws those anew.</remarks>
sealed class KeptBeneath : ICopiedUnder, IDisposable
{
    SKImage? pixels;

    // Raster copies only, in which the pixels can be read straight.
    SKPixmap? readable;

    // Where its first pixel lies; asking the drawing library for it in each row would cost a call.
    IntPtr copyTop;
    int copyRow;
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
        readable = pixels.PeekPixels();
        (copyTop, copyRow) = readable is null ? (IntPtr.Zero, 0) : (readable.GetPixels(), readable.RowBytes);
        (area, under, index) = (room, item, itemIndex);
    }

    /// <summary>Whether the copy lies in memory, so that its rows can be copied back one by one.</summary>
    public bool IsReadable => readable is not null;

    /// <summary>
    /// Copies the pixels back, straight into the frame's own if it lies in memory; there, those that will be hidden under what lies
    /// over them are left out.
    /// </summary>
    public unsafe void DrawInto(SKCanvas canvas, SKPixmap? frame, SKRectI wanted, ILaidOver? over, SKPaint replace)
    {
        if (frame is null || readable is null)
        {
            canvas.Save();
            canvas.ClipRect(wanted);
            canvas.DrawImage(pixels, area.Left, area.Top, SKSamplingOptions.Default, replace);
            canvas.Restore();
            return;
        }
        byte* frameTop = (byte*)frame.GetPixels();
        int frameRow = frame.RowBytes;
        for (int y = Math.Max(wanted.Top, area.Top); y < Math.Min(wanted.Bottom, area.Bottom); y++)
            CopyRowInto((uint*)(frameTop + (long)y * frameRow), y, wanted.Left, wanted.Right, over);
    }

    /// <summary>Copies back one row of the pixels, between two columns, into the same row of a frame in memory.</summary>
    /// <param name="to">The frame's row <paramref name="y"/>.</param>
    public unsafe void CopyRowInto(uint* to, int y, int left, int right, ILaidOver? over)
    {
        if (readable is null || y < area.Top || y >= area.Bottom)
            return;
        (left, right) = (Math.Max(left, area.Left), Math.Min(right, area.Right));
        uint* from = (uint*)((byte*)copyTop + (long)(y - area.Top) * copyRow) - area.Left;
        (int hiddenFrom, int hiddenTo) = over?.HiddenIn(y) ?? default;
        if (hiddenFrom >= hiddenTo)
            (hiddenFrom, hiddenTo) = (right, right);
        Copy(from, to, left, Math.Min(right, hiddenFrom));
        Copy(from, to, Math.Max(left, hiddenTo), right);
    }

    static unsafe void Copy(uint* from, uint* to, int left, int right)
    {
        if (right > left)
            new Span<uint>(from + left, right - left).CopyTo(new Span<uint>(to + left, right - left));
    }

    /// <summary>Forgets the copy if what was drawn anew lies over it.</summary>
    public void DropIfUnder(SKRectI drawn)
    {
        if (pixels is not null && SKRectI.Intersect(area, drawn) is { IsEmpty: false })
            Drop();
    }

    public void Drop()
    {
        readable?.Dispose();
        pixels?.Dispose();
        (readable, pixels, under) = (null, null, null);
    }

    public void Dispose() => Drop();
}
