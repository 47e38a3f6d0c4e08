namespace Jigsaw.Engine.Drawing;

/// <summary>Compares each frame's drawables with the last frame's, to find the parts of the view that look different.</summary>
sealed class ChangeTracker
{
    // A ticking label and an animation at the other end of the screen are drawn apart, not with everything between them.
    const int MostAreas = 4;

    readonly List<Rect> changed = [];
    readonly List<Rect> result = [];
    Dictionary<Drawable, (Appearance Appearance, int Index)> before = [], now = [];
    int frontmostBefore;
    int textureLosses;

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
            Include(changed, old.Appearance.WorldBounds);
            Include(changed, worldBounds);
        }
        frontmostBefore = Math.Max(frontmostBefore, old.Index);
        now[drawable] = (appearance, now.Count);
    }

    /// <summary>Ends the frame, and gives the areas of the world that must be drawn anew. They do not overlap.</summary>
    public IReadOnlyList<Rect> Finish()
    {
        result.Clear();
        if (textureLosses == Texture.Losses)
            result.AddRange(changed);
        else
            result.Add(Camera.View);
        foreach (var gone in before.Values)
            Include(result, gone.Appearance.WorldBounds);
        before.Clear();
        changed.Clear();
        (before, now, frontmostBefore, textureLosses) = (now, before, 0, Texture.Losses);
        return result;
    }

    /// <summary>Adds an area, joining it with those that lie close, and with the nearest one when there are too many.</summary>
    static void Include(List<Rect> areas, Rect area)
    {
        if (area.IsEmpty)
            return;
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            if (AreClose(areas[i], area))
            {
                area = area.Union(areas[i]);
                areas.RemoveAt(i);
                // The larger area may now overlap some that it did not before.
                i = areas.Count;
            }
        }
        if (areas.Count == MostAreas)
        {
            int nearest = 0;
            for (int i = 1; i < areas.Count; i++)
            {
                if (Waste(areas[i], area) < Waste(areas[nearest], area))
                    nearest = i;
            }
            Rect joined = areas[nearest].Union(area);
            areas.RemoveAt(nearest);
            Include(areas, joined);
            return;
        }
        areas.Add(area);
    }

    /// <summary>
    /// Whether the two are drawn best as one: each area costs a pass over the frame's drawables, so neighbours such as the cells
    /// of a list are joined, and only areas far apart stay apart.
    /// </summary>
    static bool AreClose(Rect a, Rect b) => a.Overlaps(b) || Waste(a, b) < a.Width * a.Height + b.Width * b.Height;

    /// <summary>What joining two areas would draw that neither needs.</summary>
    static float Waste(Rect a, Rect b)
    {
        Rect union = a.Union(b);
        return union.Width * union.Height - a.Width * a.Height - b.Width * b.Height;
    }

    readonly record struct Appearance(
        Rect WorldBounds, Matrix3x2 Placement, Rect Rect, float Opacity, int Clip, int Version, int MaterialVersion);
}
