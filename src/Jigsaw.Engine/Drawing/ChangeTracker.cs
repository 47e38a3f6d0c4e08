namespace Jigsaw.Engine.Drawing;

/// <summary>Compares each frame's drawables with the last frame's, to find the part of the view that looks different.</summary>
sealed class ChangeTracker
{
    Dictionary<Drawable, (Appearance Appearance, int Index)> before = [], now = [];
    Rect changed;
    int frontmostBefore;
    int textureLosses;
    int firstChanged = int.MaxValue;
    bool othersChanged;

    /// <summary>
    /// Set by <see cref="Finish"/> when only particles changed: the index of the frontmost item, among those added, under which
    /// nothing changed.
    /// </summary>
    public int? OnlyParticlesFrom { get; private set; }

    /// <summary>Takes the frame's visible items, from back to front.</summary>
    public void Add(in DrawItem item, Rect worldBounds, int clipFingerprint)
    {
        Drawable drawable = item.Drawable;
        var appearance = new Appearance(worldBounds, drawable.Object.LocalToWorld, drawable.Object.Rect, item.Opacity, clipFingerprint,
            drawable.Version, drawable.Material?.Version ?? 0);
        bool known = before.Remove(drawable, out var old);
        bool sank = known && old.Index < frontmostBefore;
        if (!known || sank || old.Appearance != appearance || drawable.Bounds is null)
        {
            changed = changed.Union(old.Appearance.WorldBounds).Union(worldBounds);
            othersChanged |= sank || drawable is not ParticleEmitter;
            firstChanged = Math.Min(firstChanged, now.Count);
        }
        frontmostBefore = Math.Max(frontmostBefore, old.Index);
        now[drawable] = (appearance, now.Count);
    }

    /// <summary>Ends the frame, and gives the area of the world that must be drawn anew.</summary>
    public Rect Finish()
    {
        Rect result = textureLosses == Texture.Losses ? changed : Camera.View;
        foreach (var gone in before.Values)
            result = result.Union(gone.Appearance.WorldBounds);
        bool onlyParticles = !othersChanged && before.Count == 0 && textureLosses == Texture.Losses && firstChanged < now.Count;
        OnlyParticlesFrom = onlyParticles ? firstChanged : null;
        before.Clear();
        (before, now, changed, frontmostBefore, textureLosses) = (now, before, default, 0, Texture.Losses);
        (firstChanged, othersChanged) = (int.MaxValue, false);
        return result;
    }

    readonly record struct Appearance(
        Rect WorldBounds, Matrix3x2 Placement, Rect Rect, float Opacity, int Clip, int Version, int MaterialVersion);
}
