/*
 * Paints a range of the visible items, in list order, over a rectangle of pixels. Paint walks them
 * by index, and a moving group's picture or a run within a rounded clip can take several at once,
 * moving the index past them. The other items go through PaintItem, where SwitchClip leaves open
 * the clips that neighbours share. openClip carries that state from item to item, and Paint closes
 * what is left before restoring the canvas.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Renderer
{
    int openClip = ClipArea.None;

    SKRectI PixelsOf(Rect worldArea) => SKRectI.Round(worldArea.Transformed(painter.WorldToDevice).Grown(FringePixels).ToSkia());

    void Paint(SKCanvas canvas, Rect worldArea) => Paint(canvas, PixelsOf(worldArea), 0, visible.Count);

    /// <summary>Draws the visible items from <paramref name="from"/> up to <paramref name="to"/> over some pixels.</summary>
    void Paint(SKCanvas canvas, SKRectI pixels, int from, int to)
    {
        painter.Canvas = canvas;
        canvas.Save();
        canvas.ClipRect(pixels);
        // From a later item on, the canvas holds what lies beneath or is a separate layer, which
        // clearing would spoil.
        if (cover is null && from == 0)
            canvas.Clear(Ground);
        Rect affected = AffectedBy(pixels);
        for (int i = from; i < to; i++)
        {
            if (TryShowPicture(i, to, affected) is var after && after != i)
            {
                i = after - 1;
                continue;
            }
            if (!visible[i].Bounds.Overlaps(affected))
                continue;
            if (canvas.Context is null && OutermostRounded(visible[i].Item.Clip) is int rounded
                && painter.WithinCorners(list.Clips[rounded], pixels) is var (inside, around))
            {
                i = PaintRounded(rounded, inside, around, i, to) - 1;
                continue;
            }
            PaintItem(i);
        }
        SwitchClip(ClipArea.None);
        canvas.Restore();
    }

    /// <summary>The part of the world whose drawing may reach some pixels.</summary>
    Rect AffectedBy(SKRectI pixels)
    {
        Matrix3x2.Invert(painter.WorldToDevice, out Matrix3x2 toWorld);
        // The fringe is counted in pixels: at a scale of 2, each is half a world unit.
        return Rect.Between(new(pixels.Left, pixels.Top), new(pixels.Right, pixels.Bottom)).Transformed(toWorld)
            .Grown(FringePixels / painter.WorldToDevice.M11);
    }

    void PaintItem(int index) => PaintItem(visible[index].Item, index);

    /// <param name="index">Among the visible items, if it is one of them.</param>
    void PaintItem(in DrawItem item, int index = -1)
    {
        SwitchClip(item.Clip);
        painter.Backdrop = item.Drawable == cover ? backdrop : null;
        bool isClipped = index >= 0 && ClipOutPicturesOver(index);
        painter.Draw(item.Drawable, item.Opacity);
        // Left in place, the cut-out would clip the following items too.
        if (isClipped)
            painter.Canvas.Restore();
    }

    // An inner clip always has a higher index than those around it.
    void SwitchClip(int wanted)
    {
        // With clips 1 and 2 both inside 0, going from 1 to 2 closes nothing here; the call for 0
        // below closes 1, then 2 opens.
        while (openClip > wanted)
            CloseClip();
        if (openClip == wanted)
            return;
        SwitchClip(list.Clips[wanted].Outer);
        painter.BeginClip(list.Clips[wanted], isRounded: wanted != clipDrawnPlain);
        openClip = wanted;
    }

    void CloseClip()
    {
        painter.EndClip(list.Clips[openClip]);
        openClip = list.Clips[openClip].Outer;
    }
}
