using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Renderer
{
    /// <summary>Less than this of a pixel apart, two placements of an item within its group are the same.</summary>
    const float SamePlacePixels = 0.001f;

    // A picture larger than the view would cost more memory than its drawing saves.
    const float MostViewsInPicture = 1;

    readonly Dictionary<SceneObject, MovingPicture> movingPictures = [];

    /// <summary>The runs of visible items that are shown from a picture in this frame, by the index of their first.</summary>
    readonly Dictionary<int, MovingPicture> shownRuns = [];

    /// <summary>
    /// Finds the groups that move as one and have not changed within, has each shown from its picture, and makes those that are
    /// missing. A group that comes to rest is drawn anew, from its items, so that it looks at rest as it would without a picture.
    /// </summary>
    void ShowMovingGroupsFromPictures()
    {
        foreach (MovingPicture picture in movingPictures.Values)
            picture.IsSeen = false;
        foreach (ref readonly MovingGroup group in list.Groups)
        {
            if (RunOf(group) is not var (first, end))
                continue;
            if (!movingPictures.TryGetValue(group.Root, out MovingPicture? picture))
                movingPictures[group.Root] = picture = new();
            picture.IsSeen = true;
            bool isStill = picture.Update(group, CollectionsMarshal.AsSpan(visible)[first..end], list.Clips, painter.WorldToDevice,
                out bool hasMoved, out Rect bounds);
            if (picture.Image is not null && (!isStill || !hasMoved))
            {
                // Drawn anew where it comes to rest; where it changed within, it is drawn anew anyway.
                changes.Redraw(bounds);
                picture.Drop();
            }
            if (!isStill || !hasMoved)
                continue;
            if (picture.Image is null && !TryMakePicture(picture, group.OuterClip, first, end, bounds))
                continue;
            picture.OuterClip = group.OuterClip;
            (picture.Bounds, picture.End) = (bounds, end);
            shownRuns[first] = picture;
        }
        foreach ((SceneObject root, MovingPicture picture) in movingPictures)
        {
            if (!picture.IsSeen)
            {
                if (picture.Image is not null)
                    changes.Redraw(picture.Bounds);
                picture.Drop();
                movingPictures.Remove(root);
            }
        }
    }

    /// <summary>The visible items of a group, if they follow one another with nothing else between them.</summary>
    (int First, int End)? RunOf(in MovingGroup group)
    {
        int first = -1, end = -1;
        for (int i = 0; i < visible.Count; i++)
        {
            DrawItem item = visible[i].Item;
            if (item.Sequence < group.FirstSequence || item.Sequence > group.LastSequence)
                continue;
            if (first < 0)
                first = i;
            else if (end != i)
                return null;
            // Its clips must lie within the group's, which its picture is drawn in.
            if (item.Drawable.Bounds is null || item.Clip != group.OuterClip && (item.Clip < group.FirstClip || item.Clip >= group.EndClip))
                return null;
            end = i + 1;
        }
        return first < 0 ? null : (first, end);
    }

    bool TryMakePicture(MovingPicture picture, int outerClip, int first, int end, Rect bounds)
    {
        SKRectI place = PixelsOf(bounds);
        if (place.Width <= 0 || place.Height <= 0 || (long)place.Width * place.Height > MostViewsInPicture * painter.ViewPixels)
            return false;
        using var surface = SKSurface.Create(new SKImageInfo(place.Width, place.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        (Matrix3x2 toDevice, SKPixmap? target, SKCanvas canvas) = (painter.WorldToDevice, painter.Target, painter.Canvas);
        (painter.WorldToDevice, painter.Target, painter.Canvas) = (toDevice * Matrix3x2.CreateTranslation(-place.Left, -place.Top), null, surface.Canvas);
        // The clips around the group are left to the canvas that the picture is drawn on.
        openClip = outerClip;
        try
        {
            for (int i = first; i < end; i++)
                PaintItem(i);
            SwitchClip(outerClip);
        }
        finally
        {
            openClip = ClipArea.None;
            (painter.WorldToDevice, painter.Target, painter.Canvas) = (toDevice, target, canvas);
        }
        picture.Made(surface.Snapshot(), place, toDevice);
        return true;
    }

    /// <summary>Draws a group from its picture, if it is shown from one in this frame.</summary>
    /// <returns>The index after the group's items, or <paramref name="index"/> if it is drawn item by item.</returns>
    int TryShowPicture(int index, int to, Rect affected)
    {
        if (shownRuns.Count == 0 || !shownRuns.TryGetValue(index, out MovingPicture? picture) || picture.End > to)
            return index;
        if (!picture.Bounds.Overlaps(affected))
            return picture.End;
        SwitchClip(picture.OuterClip);
        SKCanvas canvas = painter.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        SKPoint corner = picture.Corner(painter.WorldToDevice);
        canvas.DrawImage(picture.Image, corner.X, corner.Y, SKSamplingOptions.Default, null);
        canvas.Restore();
        return picture.End;
    }

    void DropMovingPictures()
    {
        foreach (MovingPicture picture in movingPictures.Values)
            picture.Drop();
        movingPictures.Clear();
        shownRuns.Clear();
    }

    /// <summary>A group's items as the last frame showed them, and its picture while it moves.</summary>
    sealed class MovingPicture
    {
        List<Held> last = [], now = [];
        Matrix3x2 lastRoot, rootWhenMade, deviceWhenMade;
        SKPointI place;

        public SKImage? Image { get; private set; }

        public bool IsSeen { get; set; }

        public int OuterClip { get; set; }

        /// <summary>Around the group's visible items, in the world.</summary>
        public Rect Bounds { get; set; }

        /// <summary>The index after the group's visible items.</summary>
        public int End { get; set; }

        /// <summary>Takes the group's items in this frame.</summary>
        /// <returns>Whether they look as in the last frame, apart from the group's placement.</returns>
        public bool Update(in MovingGroup group, ReadOnlySpan<(DrawItem Item, Rect Bounds)> items, ReadOnlySpan<ClipArea> clips,
            Matrix3x2 toDevice, out bool hasMoved, out Rect bounds)
        {
            now.Clear();
            bounds = default;
            foreach ((DrawItem item, _) in items)
            {
                Drawable drawable = item.Drawable;
                now.Add(new(drawable, drawable.Object.LocalToWorld, drawable.Object.Rect, item.Opacity, item.Clip, drawable.Version,
                    drawable.Material?.Version ?? 0));
                bounds = bounds.Union(drawable.Bounds!.Value.Transformed(drawable.Object.LocalToWorld));
            }
            for (int i = group.FirstClip; i < group.EndClip; i++)
                now.Add(new(null, clips[i].Object.LocalToWorld, clips[i].Object.Rect, 1, i, clips[i].Shape?.Version ?? 0, 0));

            Matrix3x2 root = group.Root.LocalToWorld;
            bool isKnown = last.Count > 0;
            hasMoved = isKnown && root != lastRoot;
            // Rounding errors in the placement of a group's items come far below a pixel.
            Vector2 moved = root.Translation - lastRoot.Translation;
            float slack = SamePlacePixels / MathF.Max(toDevice.M11, float.Epsilon);
            bool isStill = isKnown && last.Count == now.Count && SameTurn(root, lastRoot) && (Image is null || toDevice == deviceWhenMade);
            for (int i = 0; isStill && i < now.Count; i++)
                isStill = now[i].LooksAs(last[i], moved, slack);
            (last, now, lastRoot) = (now, last, root);
            return isStill;
        }

        public void Made(SKImage image, SKRectI pixels, Matrix3x2 toDevice)
        {
            Drop();
            (Image, place, rootWhenMade, deviceWhenMade) = (image, pixels.Location, lastRoot, toDevice);
        }

        /// <summary>Where the picture's corner lies now, on whole pixels, for a canvas placed as the given mapping is.</summary>
        public SKPoint Corner(Matrix3x2 toDevice)
        {
            Vector2 moved = Vector2.Transform(lastRoot.Translation, toDevice) - Vector2.Transform(rootWhenMade.Translation, deviceWhenMade);
            return new(place.X + MathF.Round(moved.X), place.Y + MathF.Round(moved.Y));
        }

        public void Drop()
        {
            Image?.Dispose();
            Image = null;
        }

        static bool SameTurn(Matrix3x2 a, Matrix3x2 b) => (a.M11, a.M12, a.M21, a.M22) == (b.M11, b.M12, b.M21, b.M22);

        /// <param name="Drawable">None for a clip.</param>
        readonly record struct Held(Drawable? Drawable, Matrix3x2 Placement, Rect Rect, float Opacity, int Clip, int Version,
            int MaterialVersion)
        {
            public bool LooksAs(in Held before, Vector2 moved, float slack) =>
                Drawable == before.Drawable && Rect == before.Rect && Opacity == before.Opacity && Clip == before.Clip
                && Version == before.Version && MaterialVersion == before.MaterialVersion && SameTurn(Placement, before.Placement)
                && Vector2.Distance(Placement.Translation - before.Placement.Translation, moved) <= slack;
        }
    }
}
