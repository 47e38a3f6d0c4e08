using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>What a drawable draws with: its own local coordinates, y up, with its colour and fades already applied.</summary>
public sealed partial class Painter
{
    const int MostFilters = 1024;

    // Making a filter allocates, and the same few tints come back in every frame.
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly Dictionary<int, SKColorFilter> brightenings = [];
    readonly SKPaint paint = new();
    readonly SKPaint keepWithinOutline = new() { BlendMode = SKBlendMode.DstIn };
    readonly SKRoundRect roundedClip = new();
    SKBlendMode blend;

    internal Painter() { }

    /// <summary>Its y points down, so that pictures and text come out upright.</summary>
    internal SKCanvas Canvas { get; set; } = null!;

    internal Matrix3x2 WorldToDevice { get; set; }

    /// <summary>Multiplies whatever is drawn.</summary>
    internal Color Color { get; set; }

    /// <summary>Device pixels to a local unit, along each local axis.</summary>
    internal Vector2 Density { get; private set; }

    /// <summary>Where the painter draws now.</summary>
    internal Settings Current => new(Canvas, WorldToDevice, Target, Over);

    /// <summary>
    /// Draws elsewhere until the scope ends, and then where it drew before: a layer or a picture of its own, for one, is placed with
    /// its corner at the origin and kept out of the frame's pixels, while the frame still waits to be drawn into.
    /// </summary>
    internal Scope Use(in Settings settings)
    {
        var scope = new Scope(this, Current);
        Apply(settings);
        return scope;
    }

    void Apply(in Settings settings) =>
        (Canvas, WorldToDevice, Target, Over) = (settings.Canvas, settings.WorldToDevice, settings.Target, settings.Over);

    /// <summary>Where a painter draws.</summary>
    /// <param name="Target">See <see cref="Painter.Target"/>.</param>
    /// <param name="Over">See <see cref="Painter.Over"/>.</param>
    internal readonly record struct Settings(SKCanvas Canvas, Matrix3x2 WorldToDevice, SKPixmap? Target, ILaidOver? Over);

    /// <summary>Settings in use until it ends; then those before come back.</summary>
    internal readonly ref struct Scope(Painter painter, Settings before)
    {
        public void Dispose() => painter.Apply(before);
    }

    public void Fill(Rect area) => Canvas.DrawRect(area.Flipped(), Solid(Color));

    public void DrawSprite(Sprite sprite, Rect area) => DrawSprite(sprite, area, onWholePixels: false);

    /// <param name="onWholePixels">
    /// For a picture of the interface, which holds still or slides: it is then drawn on whole pixels, and from a copy at its size.
    /// </param>
    internal void DrawSprite(Sprite sprite, Rect area, bool onWholePixels)
    {
        if (sprite.Pixels is not { } pixels)
            return;
        SKImage image = Level(pixels, area.Size);
        // A coarse light samples every second pixel, so a copy of half the size has all that its samples find.
        if (softLights && Vector2.Abs(area.Size * Density) is var shown && MathF.Min(shown.X, shown.Y) >= LeastCoarseSide
            && Level(pixels, area.Size / 2) is var half && half != image && TryAddLight(pixels, half, area))
            return;
        if (!TryAddLight(pixels, image, area) && !(onWholePixels && TryDrawFitted(pixels, image, area)))
            DrawImage(image, area, pixels);
    }

    /// <summary>Draws one of many small sprites, such as a particle; without a sprite, a plain rectangle.</summary>
    public void DrawSprite(Sprite? sprite, Vector2 center, Vector2 size, float degrees, Color tint)
    {
        Color before = Color;
        Color *= tint;
        Canvas.Save();
        Canvas.Translate(center.X, -center.Y);
        Canvas.RotateDegrees(-degrees);
        if (sprite is null)
        {
            AddHeldLights();
            Fill(new(-size / 2, size));
        }
        else
            DrawSprite(sprite, new(-size / 2, size));
        Canvas.Restore();
        Color = before;
    }

    internal void Draw(Drawable drawable, float opacity)
    {
        Material? material = drawable.Material;
        Color color = drawable.DrawnColor;
        Color = color.WithAlpha(color.A * opacity);
        blend = material is { Additive: true } ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        int depth = Canvas.Save();
        MoveTo(drawable.Object);
        // A glow's particles are lights of one picture, drawn one after another.
        HoldLights(drawable is ParticleEmitter);
        softLights = drawable is ParticleEmitter { Soft: true };
        try
        {
            drawable.Draw(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        HoldLights(false);
        softLights = false;
        Canvas.RestoreToCount(depth);
    }

    /// <summary>Changes to an object's local coordinates.</summary>
    internal void MoveTo(SceneObject node)
    {
        Matrix3x2 toDevice = node.LocalToWorld * WorldToDevice;
        Density = DensityOf(toDevice);
        Canvas.SetMatrix((Matrix3x2.CreateScale(1, -1) * toDevice).ToSkia());
    }

    internal static Vector2 DensityOf(Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    internal void Clip(Rect area) => Canvas.ClipRect(area.Flipped());

    /// <summary>What is drawn from here to <see cref="BeginOutline"/> shows only where the drawing after that is opaque.</summary>
    internal void BeginCutOut(Rect area)
    {
        paint.Reset();
        paint.BlendMode = blend;
        Canvas.SaveLayer(area.Flipped(), paint);
        openLayers++;
        blend = SKBlendMode.SrcOver;
    }

    internal void BeginOutline(Rect area)
    {
        Canvas.SaveLayer(area.Flipped(), keepWithinOutline);
        openLayers++;
        (Color, blend) = (Color.White, SKBlendMode.SrcOver);
    }

    internal void EndCutOut()
    {
        Canvas.Restore();
        Canvas.Restore();
        openLayers -= 2;
    }

    /// <param name="isRounded">Whether a rounded outline clips as such, rather than as the object's rectangle.</param>
    internal void BeginClip(in ClipArea clip, bool isRounded = true)
    {
        Canvas.Save();
        MoveTo(clip.Object);
        Clip(clip.Object.Rect);
        blend = SKBlendMode.SrcOver;
        if (clip.Shape?.RoundedOutline is { } outline)
        {
            if (isRounded)
                Clip(outline);
        }
        else if (clip.Shape is not null)
            BeginCutOut(clip.Object.Rect);
    }

    // Fewer are drawn as quickly either way.
    const int FewestPixelsWithinCorners = 4096;

    /// <summary>
    /// Of some pixels, those that a rounded clip lets through whole, away from its corners and not on its edges, and those that it
    /// may let through at all. None if the clip is turned, or the first are few.
    /// </summary>
    internal (SKRectI Inside, SKRectI Around)? WithinCorners(in ClipArea clip, SKRectI pixels)
    {
        if (clip.Shape?.RoundedOutline is not { } outline)
            return null;
        Matrix3x2 toDevice = clip.Object.LocalToWorld * WorldToDevice;
        if (toDevice.M12 != 0 || toDevice.M21 != 0)
            return null;
        Rect area = outline.Rect.Transformed(toDevice);
        float cornerHeight = outline.Radii.Y * MathF.Abs(toDevice.M22);
        var inside = SKRectI.Intersect(pixels, new((int)MathF.Ceiling(area.X), (int)MathF.Ceiling(area.Y + cornerHeight),
            (int)MathF.Floor(area.Max.X), (int)MathF.Floor(area.Max.Y - cornerHeight)));
        if (inside is not { Width: > 0, Height: > 0 } || (long)inside.Width * inside.Height < FewestPixelsWithinCorners)
            return null;
        var around = SKRectI.Intersect(pixels, SKRectI.Ceiling(area.ToSkia(), outwards: true));
        return (inside, around);
    }

    internal void EndClip(in ClipArea clip)
    {
        if (clip.Shape is { RoundedOutline: null })
        {
            MoveTo(clip.Object);
            BeginOutline(clip.Object.Rect);
            clip.Shape.Draw(this);
            EndCutOut();
        }
        Canvas.Restore();
    }

    /// <summary>The one paint, set up for shapes and text.</summary>
    internal SKPaint Solid(Color color)
    {
        paint.Reset();
        (paint.Color, paint.BlendMode, paint.IsAntialias) = (color.ToSkia(), blend, true);
        return paint;
    }

    void Clip(RoundedRect area)
    {
        roundedClip.SetRect(area.Rect.Flipped(), area.Radii.X, area.Radii.Y);
        Canvas.ClipRoundRect(roundedClip, antialias: true);
    }

    SKPaint Tinted(SKImage image)
    {
        Solid(Color);
        SKColor tint = Color.WithAlpha(1).ToSkia();
        // A mask takes the paint's colour by itself; any other picture takes only its alpha.
        if (tint != SKColors.White && !image.IsAlphaOnly)
            paint.ColorFilter = Cached(tints, tint, static tint => SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));
        return paint;
    }

    static SKColorFilter Cached<TKey>(Dictionary<TKey, SKColorFilter> filters, TKey key, Func<TKey, SKColorFilter> make)
        where TKey : notnull
    {
        if (filters.TryGetValue(key, out SKColorFilter? filter))
            return filter;
        if (filters.Count >= MostFilters)
        {
            foreach (SKColorFilter old in filters.Values)
                old.Dispose();
            filters.Clear();
        }
        return filters[key] = make(key);
    }
}
