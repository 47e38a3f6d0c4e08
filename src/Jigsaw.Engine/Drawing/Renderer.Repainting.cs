using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Renderer
{
    readonly Bands bands = new();

    // Drawing the items between a change and a layer over them costs less than drawing the layer anew, while they cover this much of
    // the change between them.
    const float MostDrawnUnderHeldLayer = 0.5f;

    // Drawing the items in pieces around what a layer hides costs a little for each piece and item: worth it for a large part only.
    const int LeastHiddenShare = 8;

    // The copy under particles and the layers over a change know which items they hold, not how those look: a copy counts as
    // right while the same item lies over it, a layer while it holds the same lowest item and as many over it. That holds only
    // because each way of drawing pixels of the frame anew lets go of every copy and layer that lies over them, apart from the one
    // that it draws from, which holds no item that changed there.
    readonly KeptBeneath beneath = new();
    // Two, so that a countdown that ticks under a popup does not take the place of the layer over the row that slides under it.
    readonly KeptAbove[] aboves = [new(), new()];
    int aboveUsedLast;

    /// <returns>The pixels of the kept frame that were drawn anew.</returns>
    SKRectI Repaint(in ChangedArea changed)
    {
        Rect worldArea = changed.Area;
        if (worldArea.IsEmpty)
            return default;
        SKRectI area = SKRectI.Intersect(PixelsOf(worldArea), SKRectI.Create(keptFor.Size));
        if (area.IsEmpty)
            return default;
        if (keptFor.Context is null && bands.AreWorthUsing(area, keptFor.Size) && !LightReaches(area))
        {
            LetGoOfAllOver(area);
            Paint(bands.Begin(area), worldArea);
            bands.Finish(kept!, area);
            rewritten.Add(area);
            return area;
        }
        using var intoFrame = painter.Use(painter.Current with { Target = keptPixmap });
        if (changed.OnlyParticlesFrom is int first)
        {
            area = RepaintParticles(area, first);
            rewritten.Add(area);
        }
        else if (changed.FrontmostChange is int front && CanLayOver(area, front + 1))
        {
            RepaintUnder(area, front + 1);
        }
        else
        {
            LetGoOfAllOver(area);
            Paint(kept!.Canvas, worldArea);
            rewritten.Add(area);
        }
        return area;
    }

    /// <summary>Whether what lies over some pixels from an item on can be laid over them from a layer: it must blend as paint does.</summary>
    bool CanLayOver(SKRectI pixels, int from)
    {
        if (keptPixmap is null || from >= visible.Count)
            return false;
        Rect affected = AffectedBy(pixels);
        bool reaches = false;
        for (int i = from; i < visible.Count; i++)
        {
            if (!visible[i].Bounds.Overlaps(affected))
                continue;
            if (visible[i].Item.Drawable is ParticleEmitter or { Material.Additive: true })
                return false;
            reaches = true;
        }
        return reaches;
    }

    /// <summary>
    /// Draws what changed and what lies under it, and lays what lies over it from a layer, which is drawn only when that changes. Under
    /// a popup, a row that slides would otherwise have the popup's dimming, panel and texts drawn over it anew in each frame.
    /// </summary>
    void RepaintUnder(SKRectI area, int over)
    {
        beneath.DropIfUnder(area);
        over = HeldLayerFrom(area, over);
        Drawable lowest = visible[over].Item.Drawable;
        KeptAbove above = AboveFor(area, lowest, over);
        if (!above.Holds(area, lowest, over, visible.Count))
        {
            SKRectI room = SKRectI.Intersect(above.RoomFor(area, lowest, over, visible.Count), SKRectI.Create(keptFor.Size));
            above.Take(room, lowest, over, visible.Count, layer => PaintLayer(layer, room, over));
        }
        PaintAround(above, area, over);
    }

    /// <summary>
    /// Draws the items up to one over some pixels and lays the layer over them, apart from the pixels that an opaque part of the
    /// layer hides, in up to four rectangles around those: a popup's panel over part of a row that slides would otherwise have the
    /// row drawn under it and itself copied over it in each frame.
    /// </summary>
    /// <remarks>
    /// The frame already shows the layer where it is opaque: nothing over the frontmost change has changed, so the last frame showed
    /// the same items there, and nothing under them.
    /// </remarks>
    void PaintAround(KeptAbove above, SKRectI area, int to)
    {
        SKRectI hidden = SKRectI.Intersect(above.OpaqueMiddle, area);
        if ((long)hidden.Width * hidden.Height < (long)area.Width * area.Height / LeastHiddenShare)
        {
            Paint(kept!.Canvas, area, 0, to);
            above.DrawInto(keptPixmap!, area);
            rewritten.Add(area);
            return;
        }
        ReadOnlySpan<SKRectI> around =
        [
            new(area.Left, area.Top, area.Right, hidden.Top),
            new(area.Left, hidden.Top, hidden.Left, hidden.Bottom),
            new(hidden.Right, hidden.Top, area.Right, hidden.Bottom),
            new(area.Left, hidden.Bottom, area.Right, area.Bottom),
        ];
        foreach (SKRectI part in around)
        {
            if (part.Width <= 0 || part.Height <= 0)
                continue;
            Paint(kept!.Canvas, part, 0, to);
            above.DrawInto(keptPixmap!, part);
            rewritten.Add(part);
        }
    }

    /// <summary>
    /// Where a layer that is still right over some pixels begins, if it begins over an item and what lies between is little to draw:
    /// as a row slides under a popup, the frontmost of its items that moved differs from frame to frame, and a layer from over each
    /// would be drawn anew each time. A layer over a popup's panel that changed once would have the panel drawn in every frame.
    /// </summary>
    int HeldLayerFrom(SKRectI area, int from)
    {
        int nearest = int.MaxValue;
        foreach (KeptAbove above in aboves)
        {
            if (above.LowestAt(visible.Count) is int lowest && lowest > from && lowest < Math.Min(nearest, visible.Count)
                && above.Holds(area, visible[lowest].Item.Drawable, lowest, visible.Count))
                nearest = lowest;
        }
        if (nearest == int.MaxValue)
            return from;
        Rect affected = AffectedBy(area);
        float between = 0, most = MostDrawnUnderHeldLayer * affected.Width * affected.Height;
        for (int i = from; i < nearest && between <= most; i++)
        {
            if (visible[i].Bounds.Intersection(affected) is { IsEmpty: false } covered)
                between += covered.Width * covered.Height;
        }
        return between <= most ? nearest : from;
    }

    /// <summary>
    /// Copies back what lies under the particles, keeping a new copy first if need be, and draws them; then what lies over them,
    /// from a layer of its own where it can. Where only particles are drawn over a copy in memory, the three go over the rows
    /// together, in one pass.
    /// </summary>
    /// <returns>The pixels drawn anew, which a new copy may make more than were asked for.</returns>
    SKRectI RepaintParticles(SKRectI area, int first)
    {
        SKCanvas canvas = kept!.Canvas;
        Drawable lowest = visible[first].Item.Drawable;
        bool isHeld = beneath.Holds(area, lowest, first);
        if (!isHeld)
        {
            area = SKRectI.Intersect(beneath.RoomFor(area, lowest, first), SKRectI.Create(keptFor.Size));
            Paint(canvas, area, 0, first);
            beneath.Take(kept, area, lowest, first);
        }
        // A layer on the graphics card would cost a pass of its own.
        int over = keptPixmap is null ? visible.Count : OverAllLights(area, first);
        KeptAbove? above = null;
        if (over < visible.Count)
        {
            Drawable overLowest = visible[over].Item.Drawable;
            above = AboveFor(area, overLowest, over);
            if (!above.Holds(area, overLowest, over, visible.Count))
            {
                SKRectI room = SKRectI.Intersect(above.RoomFor(area, overLowest, over, visible.Count), SKRectI.Create(keptFor.Size));
                above.Take(room, overLowest, over, visible.Count, layer => PaintLayer(layer, room, over));
            }
        }
        using var underLayer = painter.Use(painter.Current with { Over = above });
        if (isHeld && keptPixmap is not null && beneath.IsReadable && OnlyParticlesReach(area, first, over))
        {
            using var pass = painter.BeginOnePass(area, beneath);
            Paint(canvas, area, first, over);
        }
        else
        {
            if (isHeld)
                beneath.DrawInto(canvas, keptPixmap, area, above, replace);
            Paint(canvas, area, first, over);
            above?.DrawInto(keptPixmap!, area);
        }
        return area;
    }

    /// <summary>
    /// The layer for what lies over some pixels from an item on: one that holds it, or else that held the same items, or else the
    /// one used less lately. The others are dropped where they lie over the pixels, as what lies under them may have changed.
    /// </summary>
    KeptAbove AboveFor(SKRectI area, Drawable lowest, int from)
    {
        int chosen = Array.FindIndex(aboves, above => above.Holds(area, lowest, from, visible.Count));
        if (chosen < 0)
            chosen = Array.FindIndex(aboves, above => above.HoldsItems(lowest, from, visible.Count));
        if (chosen < 0)
            chosen = (aboveUsedLast + 1) % aboves.Length;
        for (int i = 0; i < aboves.Length; i++)
        {
            if (i != chosen)
                aboves[i].DropIfUnder(area);
        }
        aboveUsedLast = chosen;
        return aboves[chosen];
    }

    /// <summary>Lets go of the copy and the layers that lie over some pixels, which are drawn anew from the items.</summary>
    void LetGoOfAllOver(SKRectI pixels)
    {
        beneath.DropIfUnder(pixels);
        foreach (KeptAbove above in aboves)
            above.DropIfUnder(pixels);
    }

    /// <summary>
    /// Whether all that is drawn over some pixels from one item up to another is particles, which the painter can draw in one pass
    /// over the rows with what lies under and over them.
    /// </summary>
    bool OnlyParticlesReach(SKRectI pixels, int from, int to)
    {
        Rect affected = AffectedBy(pixels);
        for (int i = from; i < to; i++)
        {
            // A group shown from its picture is laid straight into the frame, before the rows beneath are copied back.
            if (shownRuns.ContainsKey(i) || (visible[i].Bounds.Overlaps(affected) && visible[i].Item.Drawable is not ParticleEmitter))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether a light reaches some pixels. Our own code adds it straight into the frame, at a fraction of what the drawing library
    /// costs on all the cores together in recorded bands: a glow on a card of a row that slides would take most of a core.
    /// </summary>
    bool LightReaches(SKRectI pixels)
    {
        Rect affected = AffectedBy(pixels);
        foreach (ref readonly var seen in CollectionsMarshal.AsSpan(visible))
        {
            if (seen.Item.Drawable is { Material.Additive: true } && seen.Bounds.Overlaps(affected))
                return true;
        }
        return false;
    }

    /// <summary>The index after the frontmost light that reaches some pixels: all from there on blends as paint does.</summary>
    int OverAllLights(SKRectI pixels, int first)
    {
        Rect affected = AffectedBy(pixels);
        for (int i = visible.Count - 1; i > first; i--)
        {
            if (visible[i].Item.Drawable is ParticleEmitter or { Material.Additive: true } && visible[i].Bounds.Overlaps(affected))
                return i + 1;
        }
        return first + 1;
    }

    /// <summary>Draws the items from <paramref name="from"/> on into a layer that lies at <paramref name="room"/> of the frame.</summary>
    void PaintLayer(SKCanvas layer, SKRectI room, int from)
    {
        using var intoLayer = painter.Use(Apart(layer, room.Location));
        Paint(layer, SKRectI.Create(room.Size), from, visible.Count);
    }

    /// <summary>Where to draw into a layer or picture of its own, whose corner lies at some pixel of the frame.</summary>
    Painter.Settings Apart(SKCanvas canvas, SKPointI corner) =>
        new(canvas, painter.WorldToDevice * Matrix3x2.CreateTranslation(-corner.X, -corner.Y), Target: null, Over: null);
}
