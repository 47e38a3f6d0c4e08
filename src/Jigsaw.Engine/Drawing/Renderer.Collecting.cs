using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Renderer
{
    readonly List<(DrawItem Item, Rect Bounds, bool IsBounded)> visible = [];

    // Where each visible item lies in the draw list.
    readonly List<int> visiblePlaces = [];

    /// <summary>The frontmost drawable that covers the whole view, if there is one.</summary>
    Drawable? cover;

    /// <summary>
    /// What the visible items were last collected for, the stage's count of redraws that the last frame took in, and whether a
    /// frame may take again only the items whose looks change.
    /// </summary>
    (Stage? Stage, int Redraws, SKSizeI Size, Rect View, int Order, bool MayRetake) collectedFor;

    // Whether the items being collected all have bounds and no bakes of their own.
    bool mayRetake;
    readonly List<Drawable> redrawn = [];
    readonly List<(int Index, Rect Bounds)> retaken = [];

    /// <summary>
    /// A new screen's pictures decode side by side, and those still hidden or out of view are ready when they show. A screen under
    /// one that fills the view shows none of its pictures, and they go in time as those of a screen left behind do.
    /// </summary>
    void StartDecoding()
    {
        ReadOnlySpan<DrawItem> items = list.Items;
        foreach (ref readonly DrawItem item in items[(cover is null ? 0 : visiblePlaces[0])..])
        {
            if (item.Drawable.Source is { } texture)
            {
                texture.DecodeInBackground();
                shown.Add(texture);
            }
        }
        shown.EndFrame(Stage.Current.GameSeconds);
    }

    /// <summary>Finds what can be seen, and has it ready to draw.</summary>
    void Collect(SKSizeI size, bool mayPostpone)
    {
        var pixels = new Vector2(size.Width, size.Height);
        painter.WorldToDevice = Matrix3x2.CreateScale(pixels / Camera.View.Size * new Vector2(1, -1))
            * Matrix3x2.CreateTranslation(pixels / 2);
        painter.ViewPixels = size.Width * size.Height;
        painter.Frame = ++framesDrawn;
        painter.DropUnusedCopies();
        visible.Clear();
        visiblePlaces.Clear();
        shownRuns.Clear();
        cover = null;
        mayRetake = true;
        int place = -1;
        // The view is worked out from the screen, which is looked up on the stage.
        Rect view = Camera.View;
        ReadOnlySpan<ClipArea> clips = list.Clips;
        foreach (ref readonly DrawItem item in list.Items)
        {
            place++;
            Drawable drawable = item.Drawable;
            Rect area = item.Clip == ClipArea.None ? view : clips[item.Clip].WorldBounds;
            (drawable.SeenThrough, drawable.WasSeen) = (area, false);
            if (item.Opacity * drawable.DrawnColor.A <= 0)
                continue;
            Rect? local = drawable.Bounds;
            Rect bounds = local is { } inside ? inside.Transformed(drawable.Object.LocalToWorld).Intersection(area) : area;
            if (bounds.IsEmpty)
                continue;
            drawable.WasSeen = true;
            // A drawable without bounds is drawn anew in every frame, and a quad's bake may change with any frame.
            mayRetake &= local is not null && drawable is not Quad;
            if (HidesAllBehind(item, bounds, view))
            {
                visible.Clear();
                visiblePlaces.Clear();
                cover = drawable;
            }
            visible.Add((item, bounds, local is not null));
            visiblePlaces.Add(place);
        }
        BakeVisibleQuads(mayPostpone);
    }

    /// <summary>
    /// Where only some drawables' own looks have changed since the last frame, as a glow's particles do, takes those again and leaves
    /// the other visible items as they were: walking all of a screen's items would cost more than drawing the glow.
    /// </summary>
    /// <returns>Whether it could; otherwise nothing has been touched, and all must be collected.</returns>
    bool TryRetakeRedrawn(Stage stage, SKSizeI size)
    {
        if (collectedFor.Stage != stage || !collectedFor.MayRetake || collectedFor.Size != size || collectedFor.Order != list.Order
            || collectedFor.View != Camera.View || shownRuns.Count > 0 || shown.StartsStretch || bakes.IsRefining
            || !stage.TryFindRedrawn(collectedFor.Redraws, redrawn))
            return false;
        retaken.Clear();
        ReadOnlySpan<ClipArea> clips = list.Clips;
        Span<(DrawItem Item, Rect Bounds, bool IsBounded)> seen = CollectionsMarshal.AsSpan(visible);
        foreach (Drawable drawable in redrawn)
        {
            // One that was hidden, comes to hide all behind it or no longer hides them changes what is visible, and so does a new
            // shape of a clip.
            int index = changes.IndexOf(drawable);
            if (index < 0 || index >= seen.Length || seen[index].Item.Drawable != drawable || drawable == cover
                || list.ShapesAClip(drawable))
                return false;
            ref readonly DrawItem item = ref seen[index].Item;
            Rect area = item.Clip == ClipArea.None ? collectedFor.View : clips[item.Clip].WorldBounds;
            if (item.Opacity * drawable.DrawnColor.A <= 0 || drawable.Bounds is not { } local)
                return false;
            Rect bounds = local.Transformed(drawable.Object.LocalToWorld).Intersection(area);
            if (bounds.IsEmpty || HidesAllBehind(item, bounds, collectedFor.View))
                return false;
            retaken.Add((index, bounds));
        }
        painter.Frame = ++framesDrawn;
        painter.DropUnusedCopies();
        foreach ((int index, Rect bounds) in retaken)
        {
            ref var entry = ref seen[index];
            entry.Bounds = bounds;
            int clip = entry.Item.Clip;
            changes.Retake(index, entry.Item, bounds, clip == ClipArea.None ? 0 : clips[clip].Fingerprint);
            if (entry.Item.Drawable.Source is { } texture)
            {
                texture.DecodeInBackground();
                shown.Add(texture);
            }
        }
        shown.EndFrame(Stage.Current.GameSeconds);
        return true;
    }

    void BakeVisibleQuads(bool mayPostpone)
    {
        bakes.Begin(Stage.Current.FrameCount);
        foreach (ref readonly var seen in CollectionsMarshal.AsSpan(visible))
        {
            if (seen.Item.Drawable is Quad quad && Painter.DensityOf(quad.Object.LocalToWorld * painter.WorldToDevice) is var density)
                bakes.Consider(quad, MathF.Max(density.X, density.Y), mayPostpone);
        }
        bakes.BakeAll();
        bakes.ShrinkOutOfView(Camera.View, painter.ViewPixels);
    }

    bool HidesAllBehind(in DrawItem item, Rect bounds, Rect view)
    {
        // A rectangle that is laid out to fill the view may miss it by a rounding error.
        const float SlackPixels = 0.01f;
        Rect covered = bounds.Grown(SlackPixels / painter.WorldToDevice.M11);
        return Vector2.LessThanOrEqualAll(covered.Min, view.Min) && Vector2.GreaterThanOrEqualAll(covered.Max, view.Max)
            && item.Clip == ClipArea.None && item.Opacity * item.Drawable.DrawnColor.A >= 1
            && item.Drawable is { Object.LocalToWorld: { M12: 0, M21: 0 }, IsSolid: true };
    }
}
