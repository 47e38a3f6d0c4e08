using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Draws the stage, with OpenGL or by raster as the canvas does. It keeps the last frame and draws only the area that has changed,
/// so moving one piece costs the same on a full board as on an empty one.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    /// <summary>Smoothed edges reach a little beyond a drawable's bounds.</summary>
    const float FringePixels = 2;

    static readonly SKColor Ground = new(0xff030915);

    // Shared by all renderers, since they share the pictures whose copies count frames.
    static int framesDrawn;

    readonly DrawList list = new();
    readonly List<(DrawItem Item, Rect Bounds, bool IsBounded)> visible = [];

    // Where each visible item lies in the draw list.
    readonly List<int> visiblePlaces = [];
    readonly BakeQueue bakes = new();
    readonly BackdropCache backdrop = new();
    readonly Bands bands = new();
    readonly ChangeTracker changes = new();
    readonly KeptBeneath beneath = new();
    // Two, so that a countdown that ticks under a popup does not take the place of the layer over the row that slides under it.
    readonly KeptAbove[] aboves = [new(), new()];
    int aboveUsedLast;
    readonly Painter painter = new();
    readonly ShownTextures shown = new();
    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    readonly Action wakeWhenSettled;
    SKSurface? kept;

    // A raster surface would copy all its pixels each time it is drawn. This image merely looks at them.
    SKImage? keptPixels;
    SKPixmap? keptPixmap;
    (SKSizeI Size, GRRecordingContext? Context, IntPtr Pixels, int RowBytes) keptFor;

    // Whether the kept frame lies in the canvas's own pixels, which then need no copy of it.
    bool KeepsInCanvas => keptFor.Pixels != IntPtr.Zero;
    int openClip = ClipArea.None;

    /// <summary>The frontmost drawable that covers the whole view, if there is one.</summary>
    Drawable? cover;

    /// <summary>The frame after which quads that were resized may be baked for their new size; 0 while none waits.</summary>
    int wakeAt;

    /// <summary>
    /// What the visible items were last collected for, the stage's count of redraws that the last frame took in, and whether a
    /// frame may take again only the items whose looks change.
    /// </summary>
    (Stage? Stage, int Redraws, SKSizeI Size, Rect View, int Order, bool MayRetake) collectedFor;

    // Whether the items being collected all have bounds and no bakes of their own.
    bool mayRetake;
    readonly List<Drawable> redrawn = [];
    readonly List<(int Index, Rect Bounds)> retaken = [];

    public Renderer() => wakeWhenSettled = WakeWhenSettled;

    /// <summary>Draws the game's screen into a part of the canvas, given in pixels, and leaves the rest of the canvas alone.</summary>
    /// <param name="holdsLastFrame">Whether the canvas still shows what the last call drew, so that only the change is copied.</param>
    /// <param name="canvasPixels">
    /// The pixels under the canvas, if they last from one call to the next, as a window's do: the frame is then kept in them, and
    /// not copied to them from a picture of its own.
    /// </param>
    /// <returns>The part of the canvas that was written to, around all the pieces of it that were.</returns>
    public SKRectI Draw(SKCanvas canvas, SKRect viewport, bool holdsLastFrame = false, SKPixmap? canvasPixels = null)
    {
        var place = SKRectI.Round(viewport);
        if (place.Width <= 0 || place.Height <= 0)
            return default;
        bool isFresh = PrepareSurface(place.Size, canvas.Context, PlaceIn(canvasPixels, canvas, place));
        // What the canvas no longer shows is gone from the frame kept in its pixels.
        isFresh |= KeepsInCanvas && !holdsLastFrame;
        if (isFresh)
        {
            beneath.Drop();
            foreach (KeptAbove above in aboves)
                above.Drop();
            DropMovingPictures();
        }
        bool isListAsBefore = list.Refresh();
        Stage stage = Stage.Current;
        // Read with the list, so that a change on another thread in between counts as one that neither has taken in.
        int redraws = list.Redraws;
        IReadOnlyList<ChangedArea> changed;
        bool isRetaken = !isFresh && isListAsBefore && TryRetakeRedrawn(stage, place.Size);
        redrawn.Clear();
        if (isRetaken)
        {
            changed = changes.FinishRetaken();
            collectedFor.Redraws = redraws;
        }
        else
        {
            StartDecoding();
            Collect(place.Size, mayPostpone: true);
            foreach (ref readonly var seen in CollectionsMarshal.AsSpan(visible))
            {
                int clip = seen.Item.Clip;
                changes.Add(seen.Item, seen.Bounds, clip == ClipArea.None ? 0 : list.Clips[clip].Fingerprint, seen.IsBounded);
            }
            ShowMovingGroupsFromPictures();
            changed = changes.Finish();
            collectedFor = (stage, redraws, place.Size, Camera.View, list.Order, mayRetake);
        }
        stage.ForgetRedrawn(redraws);
        SKRectI copied = default;
        if (isFresh)
        {
            Repaint(new(Camera.View, null, null));
        }
        else
        {
            // By index: an enumerator of the list's interface would be garbage in each frame.
            for (int i = 0; i < changed.Count; i++)
            {
                SKRectI painted = Repaint(changed[i]);
                if (painted.IsEmpty || !holdsLastFrame)
                    continue;
                painted.Offset(place.Location);
                if (!KeepsInCanvas)
                    CopyOut(canvas, place, painted);
                copied = copied.IsEmpty ? painted : SKRectI.Union(copied, painted);
            }
        }
        if (bakes.SettlesAt is { } settlesAt)
            AwaitSettling(settlesAt);
        if (holdsLastFrame && !isFresh)
            return copied;
        if (!KeepsInCanvas)
            CopyOut(canvas, place, place);
        return place;
    }

    /// <summary>Where a part of the canvas lies in its pixels, if the frame can be kept there.</summary>
    static (IntPtr Pixels, int RowBytes) PlaceIn(SKPixmap? pixels, SKCanvas canvas, SKRectI place) =>
        pixels is { ColorType: var type } && type == SKImageInfo.PlatformColorType && canvas.Context is null
            && canvas.TotalMatrix.IsIdentity && SKRectI.Create(pixels.Width, pixels.Height).Contains(place)
            ? (pixels.GetPixels(place.Left, place.Top), pixels.RowBytes)
            : (IntPtr.Zero, 0);

    /// <summary>Copies some of the kept frame, which lies at <paramref name="place"/>, to the canvas.</summary>
    void CopyOut(SKCanvas canvas, SKRectI place, SKRectI pixels)
    {
        canvas.Save();
        canvas.ClipRect(pixels);
        if (keptPixels is null)
            kept!.Draw(canvas, place.Left, place.Top, replace);
        else
            canvas.DrawImage(keptPixels, place.Left, place.Top, SKSamplingOptions.Default, replace);
        canvas.Restore();
    }

    /// <summary>Must come before the graphics context goes.</summary>
    public void Dispose()
    {
        DropSurface();
        beneath.Dispose();
        foreach (KeptAbove above in aboves)
            above.Dispose();
        DropMovingPictures();
        bakes.Dispose();
        bands.Dispose();
        backdrop.Dispose();
    }

    /// <summary>Whether bakes that suit the quads better are on their way.</summary>
    internal bool IsRefining => bakes.IsRefining;

    /// <summary>Draws everything in full quality, over the whole canvas.</summary>
    internal void DrawAfresh(SKCanvas canvas, SKSizeI size)
    {
        collectedFor = default;
        list.Refresh();
        Collect(size, mayPostpone: false);
        Paint(canvas, Camera.View);
    }

    bool PrepareSurface(SKSizeI size, GRRecordingContext? context, (IntPtr Pixels, int RowBytes) inCanvas)
    {
        if (kept is not null && keptFor == (size, context, inCanvas.Pixels, inCanvas.RowBytes))
            return false;
        DropSurface();
        var format = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        kept = inCanvas.Pixels != IntPtr.Zero ? SKSurface.Create(format, inCanvas.Pixels, inCanvas.RowBytes)
            : (context is null ? null : SKSurface.Create(context, budgeted: true, format.WithColorType(SKColorType.Rgba8888)))
                ?? SKSurface.Create(format);
        keptPixmap = context is null ? kept.PeekPixels() : null;
        keptPixels = keptPixmap is null ? null : SKImage.FromPixels(keptPixmap);
        keptFor = (size, context, inCanvas.Pixels, inCanvas.RowBytes);
        return true;
    }

    void DropSurface()
    {
        keptPixels?.Dispose();
        keptPixmap?.Dispose();
        kept?.Dispose();
        (keptPixels, keptPixmap, kept) = (null, null, null);
    }

    /// <summary>A new screen's pictures decode side by side, and those still hidden or out of view are ready when they show.</summary>
    void StartDecoding()
    {
        foreach (ref readonly DrawItem item in list.Items)
        {
            if (item.Drawable.Source is { } texture)
            {
                texture.DecodeInBackground();
                shown.Add(texture);
            }
        }
        shown.EndFrame();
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
        shown.EndFrame();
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
    }

    // Nothing else may ask for a frame until then, and frames drawn merely to wait would cost as much as a still screen's.
    void AwaitSettling(int frame)
    {
        bool isWaiting = wakeAt != 0;
        wakeAt = frame;
        if (!isWaiting)
            Stage.Current.Post(wakeWhenSettled);
    }

    void WakeWhenSettled()
    {
        if (Stage.Current.FrameCount < wakeAt)
        {
            Stage.Current.Post(wakeWhenSettled);
            return;
        }
        wakeAt = 0;
        Stage.InvalidateLooks();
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

    /// <returns>The pixels of the kept frame that were drawn anew.</returns>
    SKRectI Repaint(in ChangedArea changed)
    {
        Rect worldArea = changed.Area;
        if (worldArea.IsEmpty)
            return default;
        SKRectI area = SKRectI.Intersect(PixelsOf(worldArea), SKRectI.Create(keptFor.Size));
        if (area.IsEmpty)
            return default;
        if (keptFor.Context is null && bands.AreWorthUsing(area) && !LightReaches(area))
        {
            beneath.DropIfUnder(area);
            DropAboveUnder(area);
            Paint(bands.Begin(area), worldArea);
            bands.Finish(kept!, area);
            return area;
        }
        painter.Target = keptPixmap;
        if (changed.OnlyParticlesFrom is int first)
        {
            area = RepaintParticles(area, first);
        }
        else if (changed.FrontmostChange is int front && CanLayOver(area, front + 1))
        {
            RepaintUnder(area, front + 1);
        }
        else
        {
            beneath.DropIfUnder(area);
            DropAboveUnder(area);
            Paint(kept!.Canvas, worldArea);
        }
        painter.Target = null;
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
        Drawable lowest = visible[over].Item.Drawable;
        KeptAbove above = AboveFor(area, lowest, over);
        if (!above.Holds(area, lowest, over, visible.Count))
        {
            SKRectI room = SKRectI.Intersect(above.RoomFor(area, lowest, over, visible.Count), SKRectI.Create(keptFor.Size));
            above.Take(room, lowest, over, visible.Count, layer => PaintLayer(layer, room, over));
        }
        Paint(kept!.Canvas, area, 0, over);
        above.DrawInto(keptPixmap!, area);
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
        if (over < visible.Count)
        {
            Drawable overLowest = visible[over].Item.Drawable;
            KeptAbove above = AboveFor(area, overLowest, over);
            if (!above.Holds(area, overLowest, over, visible.Count))
            {
                SKRectI room = SKRectI.Intersect(above.RoomFor(area, overLowest, over, visible.Count), SKRectI.Create(keptFor.Size));
                above.Take(room, overLowest, over, visible.Count, layer => PaintLayer(layer, room, over));
            }
            painter.Over = above;
        }
        if (isHeld && keptPixmap is not null && beneath.IsReadable && OnlyParticlesReach(area, first, over))
        {
            painter.BeginOnePass(area, beneath);
            Paint(canvas, area, first, over);
            painter.EndOnePass();
        }
        else
        {
            if (isHeld)
                beneath.DrawInto(canvas, keptPixmap, area, painter.Over, replace);
            Paint(canvas, area, first, over);
            if (painter.Over is { } above)
                above.DrawInto(keptPixmap!, area);
        }
        painter.Over = null;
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

    void DropAboveUnder(SKRectI area)
    {
        foreach (KeptAbove above in aboves)
            above.DropIfUnder(area);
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
        (Matrix3x2 toDevice, SKPixmap? target) = (painter.WorldToDevice, painter.Target);
        (painter.WorldToDevice, painter.Target) = (toDevice * Matrix3x2.CreateTranslation(-room.Left, -room.Top), null);
        try
        {
            Paint(layer, SKRectI.Create(room.Size), from, visible.Count);
        }
        finally
        {
            (painter.WorldToDevice, painter.Target) = (toDevice, target);
        }
    }

    SKRectI PixelsOf(Rect worldArea) => SKRectI.Round(worldArea.Transformed(painter.WorldToDevice).Grown(FringePixels).ToSkia());

    void Paint(SKCanvas canvas, Rect worldArea) => Paint(canvas, PixelsOf(worldArea), 0, visible.Count);

    /// <summary>Draws the visible items from <paramref name="from"/> up to <paramref name="to"/> over some pixels.</summary>
    void Paint(SKCanvas canvas, SKRectI pixels, int from, int to)
    {
        painter.Canvas = canvas;
        canvas.Save();
        canvas.ClipRect(pixels);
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
        if (isClipped)
            painter.Canvas.Restore();
    }

    // An inner clip always has a higher index than those around it.
    void SwitchClip(int wanted)
    {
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
