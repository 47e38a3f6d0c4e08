using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Draws the stage, with OpenGL or by raster as the canvas does. It keeps the last frame and draws only the area that has changed,
/// so moving one piece costs the same on a full board as on an empty one.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>Smoothed edges reach a little beyond a drawable's bounds.</summary>
    const float FringePixels = 2;

    static readonly SKColor Ground = new(0xff030915);

    readonly DrawList list = new();
    readonly List<(DrawItem Item, Rect Bounds)> visible = [];
    readonly BakeQueue bakes = new();
    readonly ChangeTracker changes = new();
    readonly Painter painter = new();
    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    SKSurface? kept;
    (SKSizeI Size, GRRecordingContext? Context) keptFor;
    int openClip = ClipArea.None;

    /// <summary>Draws the game's screen into a part of the canvas, given in pixels, and leaves the rest of the canvas alone.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        var place = SKRectI.Round(viewport);
        if (place.Width <= 0 || place.Height <= 0)
            return;
        bool isFresh = PrepareSurface(place.Size, canvas.Context);
        Collect(place.Size, mayPostpone: true);
        foreach ((DrawItem item, Rect bounds) in visible)
            changes.Add(item, bounds, item.Clip == ClipArea.None ? 0 : list.Clips[item.Clip].Fingerprint);
        Rect changed = changes.Finish();

        Paint(kept!.Canvas, isFresh ? Camera.View : changed);
        kept.Draw(canvas, place.Left, place.Top, replace);
        if (bakes.HasBacklog)
            Stage.Invalidate();
    }

    /// <summary>Must come before the graphics context goes.</summary>
    public void Dispose()
    {
        kept?.Dispose();
        kept = null;
    }

    /// <summary>Draws everything in full quality, over the whole canvas.</summary>
    internal void DrawAfresh(SKCanvas canvas, SKSizeI size)
    {
        Collect(size, mayPostpone: false);
        Paint(canvas, Camera.View);
    }

    bool PrepareSurface(SKSizeI size, GRRecordingContext? context)
    {
        if (kept is not null && keptFor == (size, context))
            return false;
        kept?.Dispose();
        var format = new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        kept = (context is null ? null : SKSurface.Create(context, budgeted: true, format.WithColorType(SKColorType.Rgba8888)))
            ?? SKSurface.Create(format);
        keptFor = (size, context);
        return true;
    }

    /// <summary>Finds what can be seen, and has it ready to draw.</summary>
    void Collect(SKSizeI size, bool mayPostpone)
    {
        var pixels = new Vector2(size.Width, size.Height);
        painter.WorldToDevice = Matrix3x2.CreateScale(pixels / Camera.View.Size * new Vector2(1, -1))
            * Matrix3x2.CreateTranslation(pixels / 2);
        list.Rebuild();
        visible.Clear();
        bakes.Begin();
        foreach (ref readonly DrawItem item in list.Items)
        {
            Drawable drawable = item.Drawable;
            if (item.Opacity * drawable.DrawnColor.A <= 0)
                continue;
            Matrix3x2 toWorld = drawable.Object.LocalToWorld;
            Rect area = list.VisibleArea(item.Clip);
            Rect bounds = drawable.Bounds?.Transformed(toWorld).Intersection(area) ?? area;
            if (bounds.IsEmpty)
                continue;
            visible.Add((item, bounds));
            if (drawable is Quad quad && Painter.DensityOf(toWorld * painter.WorldToDevice) is var density)
                bakes.Consider(quad, MathF.Max(density.X, density.Y), mayPostpone);
        }
        bakes.BakeAll();
    }

    void Paint(SKCanvas canvas, Rect worldArea)
    {
        if (worldArea.IsEmpty)
            return;
        float fringe = FringePixels / painter.WorldToDevice.M11;
        painter.Canvas = canvas;
        canvas.Save();
        // In whole pixels: OpenGL rounds an edge near a half one way for some shapes and the other way for others, leaving a line.
        canvas.ClipRect(SKRectI.Ceiling(worldArea.Grown(fringe).Transformed(painter.WorldToDevice).ToSkia(), outwards: true));
        canvas.Clear(Ground);
        Rect affected = worldArea.Grown(3 * fringe);
        foreach ((DrawItem item, Rect bounds) in visible)
        {
            if (!bounds.Overlaps(affected))
                continue;
            SwitchClip(item.Clip);
            painter.Draw(item.Drawable, item.Opacity);
        }
        SwitchClip(ClipArea.None);
        canvas.Restore();
    }

    // An inner clip always has a higher index than those around it.
    void SwitchClip(int wanted)
    {
        while (openClip > wanted)
            CloseClip();
        if (openClip == wanted)
            return;
        SwitchClip(list.Clips[wanted].Outer);
        painter.BeginClip(list.Clips[wanted]);
        openClip = wanted;
    }

    void CloseClip()
    {
        painter.EndClip(list.Clips[openClip]);
        openClip = list.Clips[openClip].Outer;
    }
}
