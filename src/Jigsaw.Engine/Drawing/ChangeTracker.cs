namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Compares each frame's drawables with the last frame's, to find the parts of the view that look different. Changes far apart are
/// kept apart: a countdown that ticks at the foot of the screen while a glow turns at its head would otherwise have all between
/// them drawn anew.
/// </summary>
sealed class ChangeTracker
{
    /// <summary>More separate parts cost more in drawing everything over each than they save.</summary>
    const int MostAreas = 4;

    /// <summary>Two parts are drawn as one when that covers at most this many times what they cover apart.</summary>
    const float MostGrowthOfJoined = 1.5f;

    Dictionary<Drawable, (Appearance Appearance, int Index)> before = [], now = [];
    readonly List<ChangedArea> areas = [];
    readonly List<ChangedArea> finished = [];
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
            bool isParticles = !sank && drawable is ParticleEmitter;
            Include(new(old.Appearance.WorldBounds, isParticles ? now.Count : null, now.Count));
            Include(new(worldBounds, isParticles ? now.Count : null, now.Count));
        }
        frontmostBefore = Math.Max(frontmostBefore, old.Index);
        now[drawable] = (appearance, now.Count);
    }

    /// <summary>Has a part of the world drawn anew although nothing in it has changed.</summary>
    public void Redraw(Rect worldArea) => Include(new ChangedArea(worldArea, null, null));

    /// <summary>Ends the frame, and gives the parts of the world that must be drawn anew, which do not overlap.</summary>
    public IReadOnlyList<ChangedArea> Finish()
    {
        foreach (var gone in before.Values)
            Include(new(gone.Appearance.WorldBounds, null, null));
        if (textureLosses != Texture.Losses)
        {
            areas.Clear();
            areas.Add(new(Camera.View, null, null));
        }
        JoinIfDense();
        finished.Clear();
        finished.AddRange(areas);
        areas.Clear();
        before.Clear();
        (before, now, frontmostBefore, textureLosses) = (now, before, 0, Texture.Losses);
        return finished;
    }

    void Include(ChangedArea added)
    {
        if (added.Area.IsEmpty)
            return;
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            if (!ShouldJoin(areas[i].Area, added.Area))
                continue;
            added = areas[i].JoinedWith(added);
            areas.RemoveAt(i);
            // What has grown may now reach others.
            i = areas.Count;
        }
        areas.Add(added);
        if (areas.Count > MostAreas)
            JoinCheapestPair();
    }

    static bool ShouldJoin(Rect a, Rect b) =>
        a.Overlaps(b) || AreaOf(a.Union(b)) <= MostGrowthOfJoined * (AreaOf(a) + AreaOf(b));

    void JoinCheapestPair()
    {
        (int first, int second, float growth) = (0, 1, float.MaxValue);
        for (int i = 0; i < areas.Count; i++)
        {
            for (int j = i + 1; j < areas.Count; j++)
            {
                float cost = AreaOf(areas[i].Area.Union(areas[j].Area)) - AreaOf(areas[i].Area) - AreaOf(areas[j].Area);
                if (cost < growth)
                    (first, second, growth) = (i, j, cost);
            }
        }
        ChangedArea joined = areas[first].JoinedWith(areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Include(joined);
    }

    /// <summary>Parts that, with the gaps between them, fill most of what lies around them are drawn as one.</summary>
    void JoinIfDense()
    {
        if (areas.Count < 2)
            return;
        ChangedArea all = areas[0];
        float apart = AreaOf(all.Area);
        for (int i = 1; i < areas.Count; i++)
        {
            all = all.JoinedWith(areas[i]);
            apart += AreaOf(areas[i].Area);
        }
        if (AreaOf(all.Area) > MostGrowthOfJoined * apart)
            return;
        areas.Clear();
        areas.Add(all);
    }

    static float AreaOf(Rect area) => area.Width * area.Height;

    readonly record struct Appearance(
        Rect WorldBounds, Matrix3x2 Placement, Rect Rect, float Opacity, int Clip, int Version, int MaterialVersion);
}

/// <summary>A part of the world that looks different.</summary>
/// <param name="OnlyParticlesFrom">
/// When only particles changed in it, the index of the backmost of them among the frame's items: nothing under it changed.
/// </param>
/// <param name="FrontmostChange">The index of the frontmost item that changed in it, if known: nothing over that changed.</param>
readonly record struct ChangedArea(Rect Area, int? OnlyParticlesFrom, int? FrontmostChange)
{
    public ChangedArea JoinedWith(ChangedArea other) => new(Area.Union(other.Area),
        OnlyParticlesFrom is int mine && other.OnlyParticlesFrom is int theirs ? Math.Min(mine, theirs) : null,
        FrontmostChange is int front && other.FrontmostChange is int otherFront ? Math.Max(front, otherFront) : null);
}
