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
    readonly BakeQueue bakes = new();
    readonly BackdropCache backdrop = new();
    readonly ChangeTracker changes = new();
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

    // Canvases whose pixels take turns with those of the kept frame, as pictures that a compositor reads do, each with its surface.
    const int MostTurns = 3;
    readonly List<(IntPtr Pixels, SKSurface Surface, SKPixmap Pixmap, SKImage Image)> turns = [];

    // The pixels that the frame drew anew whole, each of them written.
    readonly List<SKRectI> rewritten = [];

    /// <summary>The frame after which quads that were resized may be baked for their new size; 0 while none waits.</summary>
    int wakeAt;

    public Renderer() => wakeWhenSettled = WakeWhenSettled;

    /// <summary>Draws the game's screen into a part of the canvas, given in pixels, and leaves the rest of the canvas alone.</summary>
    /// <param name="holdsLastFrame">Whether the canvas still shows what the last call drew, so that only the change is copied.</param>
    /// <param name="canvasPixels">
    /// The pixels under the canvas, if they last from one call to the next, as a window's do: the frame is then kept in them, and
    /// not copied to them from a picture of its own.
    /// </param>
    /// <param name="rewritten">
    /// If given, gets the parts of the canvas each of whose pixels was drawn anew: no other pixel changed. Pixels of a canvas that
    /// take turns with those of others, as pictures that a compositor reads do, need hold the last frame only outside these parts
    /// while it is drawn, as nothing else is read; the caller brings the rest up to date after.
    /// </param>
    /// <returns>The part of the canvas that was written to, around all the pieces of it that were.</returns>
    public SKRectI Draw(SKCanvas canvas, SKRect viewport, bool holdsLastFrame = false, SKPixmap? canvasPixels = null,
        List<SKRectI>? rewritten = null)
    {
        var place = SKRectI.Round(viewport);
        if (place.Width <= 0 || place.Height <= 0)
            return default;
        bool isFresh = PrepareSurface(place.Size, canvas.Context, PlaceIn(canvasPixels, canvas, place), holdsLastFrame);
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
            Collect(place.Size, mayPostpone: true);
            StartDecoding();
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
        this.rewritten.Clear();
        if (isFresh)
        {
            Repaint(new(Camera.View, null, null));
            this.rewritten.Clear();
            this.rewritten.Add(SKRectI.Create(place.Size));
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
        Texture.LetGoOfUnneededCells(stage.GameSeconds);
        if (bakes.SettlesAt is { } settlesAt)
            AwaitSettling(settlesAt);
        if (rewritten is not null)
        {
            foreach (SKRectI pixels in this.rewritten)
            {
                SKRectI onCanvas = pixels;
                onCanvas.Offset(place.Location);
                rewritten.Add(onCanvas);
            }
        }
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

    bool PrepareSurface(SKSizeI size, GRRecordingContext? context, (IntPtr Pixels, int RowBytes) inCanvas, bool holdsLastFrame)
    {
        if (kept is not null && keptFor == (size, context, inCanvas.Pixels, inCanvas.RowBytes))
            return false;
        if (holdsLastFrame && KeepsInCanvas && inCanvas.Pixels != IntPtr.Zero && keptFor == (size, context, keptFor.Pixels, inCanvas.RowBytes))
        {
            TakeTurn(inCanvas.Pixels);
            return false;
        }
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

    /// <summary>
    /// Keeps the frame in other pixels of the canvas's size, which hold it as the caller promises: the kept layers, copies and
    /// pictures stay right, as they do not lie in the frame's pixels.
    /// </summary>
    void TakeTurn(IntPtr pixels)
    {
        var current = (keptFor.Pixels, kept!, keptPixmap!, keptPixels!);
        int index = -1;
        for (int i = 0; i < turns.Count; i++)
        {
            if (turns[i].Pixels == pixels)
                index = i;
        }
        if (index >= 0)
        {
            (_, kept, keptPixmap, keptPixels) = turns[index];
            turns[index] = current;
        }
        else
        {
            if (turns.Count == MostTurns)
            {
                Drop(turns[0].Surface, turns[0].Pixmap, turns[0].Image);
                turns.RemoveAt(0);
            }
            turns.Add(current);
            var format = new SKImageInfo(keptFor.Size.Width, keptFor.Size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            kept = SKSurface.Create(format, pixels, keptFor.RowBytes);
            keptPixmap = kept.PeekPixels();
            keptPixels = SKImage.FromPixels(keptPixmap);
        }
        keptFor.Pixels = pixels;
    }

    void DropSurface()
    {
        foreach ((_, SKSurface surface, SKPixmap pixmap, SKImage image) in turns)
            Drop(surface, pixmap, image);
        turns.Clear();
        if (kept is not null)
            Drop(kept, keptPixmap, keptPixels);
        (keptPixels, keptPixmap, kept) = (null, null, null);
    }

    void Drop(SKSurface surface, SKPixmap? pixmap, SKImage? image)
    {
        bands.Forget(surface);
        image?.Dispose();
        pixmap?.Dispose();
        surface.Dispose();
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
}
