using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// What lies over particles that alone change, such as a card's picture over its glow, or a popup over a glowing card: drawn once
/// into a clear layer, which each of their frames lays over them instead of drawing those pictures, texts and frames anew.
/// Only what blends as paint does can be laid over at once; the frontmost light must lie under it.
/// </summary>
/// <remarks>
/// <para>
/// The layer is laid over by our own code, run by run: most of it is clear and costs nothing, and its opaque parts are copied. What
/// lies under those needs no drawing at all, and the particles' lights leave out each row's longest of them.
/// </para>
/// <para>
/// It knows which items it holds, not how they look. The renderer lets go of it wherever it draws anything of those items anew.
/// </para>
/// </remarks>
sealed class KeptAbove : ILaidOver, IDisposable
{
    readonly LaidRuns runs = new();
    SKSurface? layer;
    SKPixmap? pixels;

    // Where its first pixel lies; asking the drawing library for it in each row would cost a call.
    IntPtr layerTop;
    int layerRow;
    SKRectI area;
    Drawable? lowest;
    int index, count;

    /// <summary>
    /// Whether the layer holds the items from the one at <paramref name="itemIndex"/> to the last of <paramref name="itemCount"/>,
    /// over all of <paramref name="wanted"/>.
    /// </summary>
    /// <remarks>
    /// Items that come and go under it, as the cards of a row that slides under a popup do, only move it along the list: it still
    /// holds the same lowest item and as many over it.
    /// </remarks>
    public bool Holds(SKRectI wanted, Drawable item, int itemIndex, int itemCount) => HoldsItems(item, itemIndex, itemCount) && area.Contains(wanted);

    /// <summary>The pixels that a new layer takes in: those wanted, and those of the layer that it replaces, as under particles.</summary>
    public SKRectI RoomFor(SKRectI wanted, Drawable item, int itemIndex, int itemCount) =>
        HoldsItems(item, itemIndex, itemCount) ? SKRectI.Union(area, wanted) : wanted;

    /// <summary>Whether the layer holds the items from the one at <paramref name="itemIndex"/> on, over whatever pixels.</summary>
    public bool HoldsItems(Drawable item, int itemIndex, int itemCount) =>
        pixels is not null && lowest == item && count - index == itemCount - itemIndex;

    /// <summary>Where its lowest item would lie among a frame's items, counted from the last, if it holds a layer.</summary>
    public int? LowestAt(int itemCount) => pixels is null ? null : itemCount - (count - index);

    /// <summary>Draws a new layer over some pixels of the frame, with the layer's corner at the pixels' corner.</summary>
    public void Take(SKRectI room, Drawable item, int itemIndex, int itemCount, Action<SKCanvas> draw)
    {
        Drop();
        var format = new SKImageInfo(room.Width, room.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        layer = SKSurface.Create(format);
        layer.Canvas.Clear(SKColors.Transparent);
        draw(layer.Canvas);
        layer.Flush();
        pixels = layer.PeekPixels();
        (layerTop, layerRow) = (pixels.GetPixels(), pixels.RowBytes);
        (area, lowest, index, count) = (room, item, itemIndex, itemCount);
        runs.Find(pixels);
    }

    /// <summary>The largest rectangle of the frame found that the layer covers whole, if it holds one: nothing under it shows.</summary>
    public SKRectI OpaqueMiddle
    {
        get
        {
            if (pixels is null || runs.OpaqueMiddle.IsEmpty)
                return SKRectI.Empty;
            SKRectI middle = runs.OpaqueMiddle;
            middle.Offset(area.Location);
            return middle;
        }
    }

    /// <summary>The longest opaque run of a row of the frame, if the layer has one there: nothing under it shows.</summary>
    public (int From, int To) HiddenIn(int y)
    {
        if (pixels is null || y < area.Top || y >= area.Bottom)
            return default;
        (int from, int to) = runs.LongestOpaqueIn(y - area.Top);
        return (area.Left + from, area.Left + to);
    }

    /// <summary>Lays the layer over some pixels of the frame.</summary>
    public void DrawInto(SKPixmap frame, SKRectI wanted) => runs.LayOver(pixels!, area.Location, frame, wanted);

    /// <summary>Lays one row of the layer, between two columns, over the same row of a frame in memory.</summary>
    /// <param name="to">The frame's row <paramref name="y"/>.</param>
    public unsafe void LayRowOver(uint* to, int y, int left, int right)
    {
        if (pixels is null || y < area.Top || y >= area.Bottom)
            return;
        uint* from = (uint*)((byte*)layerTop + (long)(y - area.Top) * layerRow) - area.Left;
        runs.LayRowOver(from, to, y - area.Top, area.Left, left, right);
    }

    /// <summary>Forgets the layer if what was drawn anew lies over it.</summary>
    public void DropIfUnder(SKRectI drawn)
    {
        if (pixels is not null && SKRectI.Intersect(area, drawn) is { IsEmpty: false })
            Drop();
    }

    public void Drop()
    {
        pixels?.Dispose();
        layer?.Dispose();
        (pixels, layer, lowest) = (null, null, null);
    }

    public void Dispose() => Drop();
}
