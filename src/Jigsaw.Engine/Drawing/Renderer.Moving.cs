using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Renderer
{
    /// <summary>Less than this of a pixel apart, two placements of an item within its group are the same.</summary>
    const float SamePlacePixels = 0.001f;

    // A picture larger than the view would cost more memory than its drawing saves.
    const float MostViewsInPicture = 1;

    // A list that starts to scroll sets all its thumbnails moving at once; making all their pictures in one frame would stall it.
    const int MostPicturesMadeInAFrame = 1;

    readonly Dictionary<SceneObject, MovingPicture> movingPictures = [];
    readonly List<DrawItem> members = [];

    // Where each group's items lie in the draw list, found again only when the list changes.
    readonly Dictionary<SceneObject, List<int>> memberPlaces = [];
    int memberPlacesFor = -1;

    // The index among the visible items of each item of the draw list, or -1.
    int[] visibleIndexOf = [];

    /// <summary>The runs of visible items that are shown from a picture in this frame, by the index of their first.</summary>
    readonly Dictionary<int, MovingPicture> shownRuns = [];

    /// <summary>
    /// Finds the groups that move as one and have not changed within, has each shown from its picture, and makes those that are
    /// missing. A group that comes to rest is drawn anew, from its items, so that it looks at rest as it would without a picture;
    /// its picture is kept for when it moves again, as a row of billboards does every few seconds, unless it changed meanwhile.
    /// </summary>
    void ShowMovingGroupsFromPictures()
    {
        if (list.Groups.IsEmpty && movingPictures.Count == 0)
            return;
        // A picture is made and laid over by the processor; on a graphics card the items are drawn as they are.
        if (keptFor.Context is not null)
        {
            DropMovingPictures();
            return;
        }
        foreach (MovingPicture picture in movingPictures.Values)
            (picture.IsSeen, picture.HasLeftView) = (false, false);
        FindMemberPlaces();
        int picturesMade = 0;
        if (visibleIndexOf.Length < list.Items.Length)
            visibleIndexOf = new int[list.Items.Length];
        Array.Fill(visibleIndexOf, -1);
        for (int i = 0; i < visiblePlaces.Count; i++)
            visibleIndexOf[visiblePlaces[i]] = i;
        foreach (ref readonly MovingGroup group in list.Groups)
        {
            if (RunOf(group) is not var (first, end))
            {
                // Gone from view whole, as a billboard that slides out: where its items went is drawn anew as they leave the list.
                if (!HasVisibleMember(group) && movingPictures.TryGetValue(group.Root, out MovingPicture? gone))
                    gone.HasLeftView = true;
                continue;
            }
            if (!movingPictures.TryGetValue(group.Root, out MovingPicture? picture))
                movingPictures[group.Root] = picture = new();
            picture.IsSeen = true;
            // What holds still is compared with what it was when it starts to move; most of a screen holds still.
            if ((picture.Image is null || picture.IsResting) && picture.IsKnown && group.Root.LocalToWorld == picture.LastRoot
                || !TryFindMembers(group))
                continue;
            bool isStill = picture.Update(group, CollectionsMarshal.AsSpan(members), list.Clips, painter.WorldToDevice,
                out bool hasMoved, out Rect bounds);
            if (picture.Image is not null && !picture.IsResting && (!isStill || !hasMoved))
            {
                // Drawn anew where it comes to rest; where it changed within, it is drawn anew anyway. Nothing over it changed for
                // that, so what lies over it, as a popup does, may still be laid from a layer.
                changes.Redraw(bounds, frontmost: end - 1);
            }
            if (!isStill)
                picture.Drop();
            picture.IsResting = !hasMoved;
            if (!isStill || !hasMoved)
                continue;
            if (picture.Image is null && (picturesMade++ >= MostPicturesMadeInAFrame || !TryMakePicture(picture, group.OuterClip, bounds)))
                continue;
            (picture.OuterClip, picture.ShownWithin) = (group.OuterClip, RectangleWithin(group.OuterClip));
            (picture.Bounds, picture.End) = (bounds, end);
            shownRuns[first] = picture;
        }
        foreach ((SceneObject root, MovingPicture picture) in movingPictures)
        {
            if (!picture.IsSeen)
            {
                if (picture.Image is not null && !picture.HasLeftView)
                    changes.Redraw(picture.Bounds);
                picture.Drop();
                movingPictures.Remove(root);
            }
        }
    }

    void FindMemberPlaces()
    {
        if (memberPlacesFor == list.Order)
            return;
        memberPlacesFor = list.Order;
        foreach (List<int> places in memberPlaces.Values)
            places.Clear();
        ReadOnlySpan<MovingGroup> groups = list.Groups;
        foreach (ref readonly MovingGroup group in groups)
        {
            if (!memberPlaces.ContainsKey(group.Root))
                memberPlaces[group.Root] = [];
        }
        ReadOnlySpan<DrawItem> items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            foreach (ref readonly MovingGroup group in groups)
            {
                if (items[i].Sequence >= group.FirstSequence && items[i].Sequence <= group.LastSequence)
                    memberPlaces[group.Root].Add(i);
            }
        }
        foreach ((SceneObject root, List<int> places) in memberPlaces)
        {
            if (places.Count == 0)
                memberPlaces.Remove(root);
        }
    }

    /// <summary>The visible items of a group, if they follow one another with nothing else between them.</summary>
    (int First, int End)? RunOf(in MovingGroup group)
    {
        if (!memberPlaces.TryGetValue(group.Root, out List<int>? places))
            return null;
        (int first, int last, int count) = (-1, -1, 0);
        foreach (int place in places)
        {
            if (visibleIndexOf[place] is var index && index < 0)
                continue;
            (first, last, count) = (first < 0 ? index : first, index, count + 1);
        }
        return count > 0 && last - first + 1 == count ? (first, last + 1) : null;
    }

    bool HasVisibleMember(in MovingGroup group)
    {
        if (!memberPlaces.TryGetValue(group.Root, out List<int>? places))
            return false;
        foreach (int place in places)
        {
            if (visibleIndexOf[place] >= 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes all of a group's items that show, out of view too, so that its picture is made once however it slides into view.
    /// </summary>
    /// <returns>Whether a picture can show them: each within the group's clips, and with its pixels ready.</returns>
    bool TryFindMembers(in MovingGroup group)
    {
        members.Clear();
        if (!memberPlaces.TryGetValue(group.Root, out List<int>? places))
            return false;
        ReadOnlySpan<DrawItem> items = list.Items;
        foreach (int place in places)
        {
            ref readonly DrawItem item = ref items[place];
            if (item.Opacity * item.Drawable.DrawnColor.A <= 0)
                continue;
            if (item.Drawable.Bounds is null || item.Drawable is Quad || item.Drawable.Source is { IsDecoded: false }
                || item.Clip != group.OuterClip && (item.Clip < group.FirstClip || item.Clip >= group.EndClip))
                return false;
            members.Add(item);
        }
        return members.Count > 0;
    }

    bool TryMakePicture(MovingPicture picture, int outerClip, Rect bounds)
    {
        SKRectI place = PixelsOf(bounds);
        if (place.Width <= 0 || place.Height <= 0 || (long)place.Width * place.Height > MostViewsInPicture * painter.ViewPixels)
            return false;
        using var surface = SKSurface.Create(new SKImageInfo(place.Width, place.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
            return false;
        surface.Canvas.Clear(SKColors.Transparent);
        Matrix3x2 toDevice = painter.WorldToDevice;
        using (painter.Use(Apart(surface.Canvas, place.Location)))
        {
            // The clips around the group are left to the canvas that the picture is drawn on.
            openClip = outerClip;
            try
            {
                foreach (DrawItem item in members)
                    PaintItem(item);
                SwitchClip(outerClip);
            }
            finally
            {
                openClip = ClipArea.None;
            }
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
        SKPointI corner = picture.Corner(painter.WorldToDevice);
        // Straight into the frame where it can: the drawing library blends every pixel, though most are opaque.
        if (painter.Target is { } frame && canvas.IsClipRect)
        {
            picture.LayOver(frame, corner, canvas.DeviceClipBounds);
            return picture.End;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture.Image, corner.X, corner.Y, SKSamplingOptions.Default, null);
        canvas.Restore();
        return picture.End;
    }

    /// <summary>
    /// Keeps an item that is drawn into the frame out of the opaque middles of the pictures that will be drawn over it: nothing of
    /// it would show there. Under a row of billboards that is most of the screen's backdrop.
    /// </summary>
    /// <returns>Whether the canvas was clipped, and must be restored after the item.</returns>
    bool ClipOutPicturesOver(int index)
    {
        if (shownRuns.Count == 0 || painter.Target is null || visible[index].Item.Drawable is ParticleEmitter or { Material.Additive: true })
            return false;
        bool isClipped = false;
        foreach ((int first, MovingPicture picture) in shownRuns)
        {
            if (first <= index || picture.Hidden(painter.WorldToDevice) is not { IsEmpty: false } hidden)
                continue;
            if (!isClipped)
            {
                painter.Canvas.Save();
                painter.Canvas.ResetMatrix();
                isClipped = true;
            }
            painter.Canvas.ClipRect(hidden, SKClipOperation.Difference);
        }
        return isClipped;
    }

    /// <summary>The pixels that a clip and those around it surely let through, if they are all upright rectangles.</summary>
    SKRectI? RectangleWithin(int clip)
    {
        if (clip == ClipArea.None)
            return SKRectI.Create(keptFor.Size);
        for (int outer = clip; outer != ClipArea.None; outer = list.Clips[outer].Outer)
        {
            if (list.Clips[outer].Shape is not null || list.Clips[outer].Object.LocalToWorld is not { M12: 0, M21: 0 })
                return null;
        }
        // A pixel on the edge may be left out, as its centre decides.
        Rect area = list.Clips[clip].WorldBounds.Transformed(painter.WorldToDevice);
        return new((int)MathF.Ceiling(area.X) + 1, (int)MathF.Ceiling(area.Y) + 1, (int)MathF.Floor(area.Max.X) - 1,
            (int)MathF.Floor(area.Max.Y) - 1);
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
        readonly LaidRuns runs = new();
        List<Held> last = [], now = [];
        Matrix3x2 lastRoot, rootWhenMade, deviceWhenMade;
        SKPointI place;
        SKPixmap? pixels;

        public SKImage? Image { get; private set; }

        public bool IsSeen { get; set; }

        /// <summary>Whether none of its group's items were visible in this frame.</summary>
        public bool HasLeftView { get; set; }

        /// <summary>Whether its group held still in the last frame that took it, and was drawn from its items.</summary>
        public bool IsResting { get; set; }

        /// <summary>Whether its items have been taken in some frame.</summary>
        public bool IsKnown => last.Count > 0;

        /// <summary>Where the group's object lay when its items were last taken.</summary>
        public Matrix3x2 LastRoot => lastRoot;

        public int OuterClip { get; set; }

        /// <summary>The pixels of the frame that the clips around the group surely let through, if they are all rectangles.</summary>
        public SKRectI? ShownWithin { get; set; }

        /// <summary>Around the group's visible items, in the world.</summary>
        public Rect Bounds { get; set; }

        /// <summary>The index after the group's visible items.</summary>
        public int End { get; set; }

        /// <summary>Takes the group's items in this frame.</summary>
        /// <returns>Whether they look as in the last frame, apart from the group's placement.</returns>
        public bool Update(in MovingGroup group, ReadOnlySpan<DrawItem> items, ReadOnlySpan<ClipArea> clips, Matrix3x2 toDevice,
            out bool hasMoved, out Rect bounds)
        {
            now.Clear();
            bounds = default;
            foreach (ref readonly DrawItem item in items)
            {
                Drawable drawable = item.Drawable;
                now.Add(new(drawable, drawable.Object.LocalToWorld, drawable.Object.Rect, item.Opacity, ClipWithin(group, item.Clip),
                    drawable.Version, drawable.Material?.Version ?? 0));
                bounds = bounds.Union(drawable.Bounds!.Value.Transformed(drawable.Object.LocalToWorld));
            }
            for (int i = group.FirstClip; i < group.EndClip; i++)
            {
                now.Add(new(null, clips[i].Object.LocalToWorld, clips[i].Object.Rect, 1, ClipWithin(group, i),
                    clips[i].Shape?.Version ?? 0, 0));
            }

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
            this.pixels = image.PeekPixels();
            runs.Find(this.pixels);
        }

        /// <summary>Where the picture's corner lies now, on whole pixels, for a canvas placed as the given mapping is.</summary>
        public SKPointI Corner(Matrix3x2 toDevice)
        {
            Vector2 moved = Vector2.Transform(lastRoot.Translation, toDevice) - Vector2.Transform(rootWhenMade.Translation, deviceWhenMade);
            return new(place.X + (int)MathF.Round(moved.X), place.Y + (int)MathF.Round(moved.Y));
        }

        /// <summary>The pixels of the frame that the picture covers whole where it lies now, and that its clips let it cover.</summary>
        public SKRectI? Hidden(Matrix3x2 toDevice)
        {
            if (ShownWithin is not { } within || runs.OpaqueMiddle.IsEmpty)
                return null;
            SKRectI hidden = runs.OpaqueMiddle;
            hidden.Offset(Corner(toDevice));
            return SKRectI.Intersect(hidden, within);
        }

        public void LayOver(SKPixmap frame, SKPointI corner, SKRectI within) => runs.LayOver(pixels!, corner, frame, within);

        public void Drop()
        {
            pixels?.Dispose();
            Image?.Dispose();
            (Image, pixels) = (null, null);
        }

        /// <summary>
        /// A clip counted from the group's first, or -1 for the clip around it: the list numbers all clips in order, so a billboard
        /// that comes into view before a group moves the numbers of the group's own.
        /// </summary>
        static int ClipWithin(in MovingGroup group, int clip) => clip == group.OuterClip ? -1 : clip - group.FirstClip;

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
