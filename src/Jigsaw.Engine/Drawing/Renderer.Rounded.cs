using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Renderer
{
    /// <summary>The rounded clip that is drawn as a plain rectangle for now, or <see cref="ClipArea.None"/>.</summary>
    int clipDrawnPlain = ClipArea.None;

    /// <summary>
    /// Draws the items from <paramref name="first"/> on that lie inside a rounded clip. Skia draws everything under a smoothed rounded
    /// clip on a slow path, at several times the cost of a plain one: a card's panel took nearly three times as long.
    /// So the pixels that lie wholly inside the clip, away from its corners, are drawn with a plain rectangle, and only the bands
    /// around them with the rounded clip. Each pixel is drawn once, in the same order, and looks the same.
    /// </summary>
    /// <param name="inside">The pixels between the corners, in which the rounded clip lets everything through.</param>
    /// <param name="around">The pixels that the rounded clip may let through at all.</param>
    /// <returns>The index after the last item inside the clip.</returns>
    int PaintRounded(int rounded, SKRectI inside, SKRectI around, int first, int to)
    {
        int end = first + 1;
        while (end < to && Encloses(rounded, visible[end].Item.Clip))
            end++;
        PaintPart(rounded, inside, first, end, isPlain: true);
        PaintPart(rounded, new(around.Left, around.Top, around.Right, inside.Top), first, end, isPlain: false);
        PaintPart(rounded, new(around.Left, inside.Bottom, around.Right, around.Bottom), first, end, isPlain: false);
        PaintPart(rounded, new(around.Left, inside.Top, inside.Left, inside.Bottom), first, end, isPlain: false);
        PaintPart(rounded, new(inside.Right, inside.Top, around.Right, inside.Bottom), first, end, isPlain: false);
        return end;
    }

    void PaintPart(int rounded, SKRectI pixels, int first, int end, bool isPlain)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;
        Rect affected = AffectedBy(pixels);
        SwitchClip(list.Clips[rounded].Outer);
        painter.Canvas.Save();
        // The clips around may have left the canvas placed for their own objects.
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(pixels);
        clipDrawnPlain = isPlain ? rounded : ClipArea.None;
        for (int i = first; i < end; i++)
        {
            if (visible[i].Bounds.Overlaps(affected))
                PaintItem(i);
        }
        SwitchClip(list.Clips[rounded].Outer);
        clipDrawnPlain = ClipArea.None;
        painter.Canvas.Restore();
    }

    /// <summary>The outermost clip with a rounded outline that an item's clip lies in, if any.</summary>
    int? OutermostRounded(int clip)
    {
        int? found = null;
        for (; clip != ClipArea.None; clip = list.Clips[clip].Outer)
        {
            if (list.Clips[clip].Shape?.RoundedOutline is not null)
                found = clip;
        }
        return found;
    }

    // An inner clip always has a higher index than those around it.
    bool Encloses(int outer, int clip)
    {
        while (clip > outer)
            clip = list.Clips[clip].Outer;
        return clip == outer;
    }
}
