using System.Runtime.InteropServices;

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

    // Tells the trackers apart in the slots of the drawables, which would keep a tracker alive if they held it.
    static int trackersMade;

    readonly int id = Interlocked.Increment(ref trackersMade);

    // The last frame's items and this frame's, in order. Each drawable's slot says where it lies, so that most frames look
    // nothing up; another tracker that takes the same drawables overwrites the slots, and a dictionary stands in.
    List<Taken> before = [], now = [];
    readonly Dictionary<Drawable, int> placeBefore = [];
    bool isPlaceBeforeFilled;
    int frame = 1;
    readonly List<ChangedArea> areas = [];
    readonly List<ChangedArea> finished = [];
    int frontmostBefore;
    int textureLosses;

    /// <summary>Takes the frame's visible items, from back to front.</summary>
    /// <param name="isBounded">Whether the drawable gives bounds; without them it is drawn anew in every frame.</param>
    public void Add(in DrawItem item, Rect worldBounds, int clipFingerprint, bool isBounded)
    {
        Drawable drawable = item.Drawable;
        SceneObject node = drawable.Object;
        var appearance = new Appearance(worldBounds, node.LocalToWorld, node.Rect, item.Opacity, clipFingerprint,
            drawable.Version, drawable.Material?.Version ?? 0);
        int index = PlaceBefore(drawable);
        bool known = index >= 0;
        Appearance old = default;
        if (known)
        {
            ref Taken taken = ref CollectionsMarshal.AsSpan(before)[index];
            (old, taken.IsTakenAgain) = (taken.Appearance, true);
        }
        else
        {
            index = 0;
        }
        bool sank = known && index < frontmostBefore;
        if (!known || sank || old != appearance || !isBounded)
        {
            bool isParticles = !sank && drawable is ParticleEmitter;
            Include(new(old.WorldBounds, isParticles ? now.Count : null, now.Count));
            Include(new(worldBounds, isParticles ? now.Count : null, now.Count));
        }
        frontmostBefore = Math.Max(frontmostBefore, index);
        drawable.Tracked = new(id, frame, now.Count);
        now.Add(new(drawable, appearance));
    }

    /// <summary>Where a drawable lay among the last frame's items, unless it was not among them or has been taken since.</summary>
    int PlaceBefore(Drawable drawable)
    {
        DrawableSlot slot = drawable.Tracked;
        int index;
        if (slot.Tracker == id)
        {
            // This tracker wrote the slot last, so it is right about whether the drawable was among the last frame's.
            if (slot.Frame != frame - 1)
                return -1;
            index = slot.Index;
        }
        else if (slot.Tracker == 0)
        {
            return -1;
        }
        else
        {
            if (!isPlaceBeforeFilled)
            {
                for (int i = 0; i < before.Count; i++)
                    placeBefore[before[i].Drawable] = i;
                isPlaceBeforeFilled = true;
            }
            if (!placeBefore.TryGetValue(drawable, out index))
                return -1;
        }
        if ((uint)index >= (uint)before.Count)
            return -1;
        ref readonly Taken entry = ref CollectionsMarshal.AsSpan(before)[index];
        return !entry.IsTakenAgain && entry.Drawable == drawable ? index : -1;
    }

    /// <summary>Where a drawable lay among the items of the last frame taken whole, if this tracker took it there; otherwise -1.</summary>
    public int IndexOf(Drawable drawable)
    {
        DrawableSlot slot = drawable.Tracked;
        return slot.Tracker == id && slot.Frame == frame - 1 && (uint)slot.Index < (uint)before.Count
            && before[slot.Index].Drawable == drawable ? slot.Index : -1;
    }

    /// <summary>
    /// Takes one of the last frame's items again, at <paramref name="index"/>, when only some drawables' own looks have changed:
    /// the others are left as they were, and the next frame is compared with these.
    /// </summary>
    public void Retake(int index, in DrawItem item, Rect worldBounds, int clipFingerprint)
    {
        Drawable drawable = item.Drawable;
        SceneObject node = drawable.Object;
        var appearance = new Appearance(worldBounds, node.LocalToWorld, node.Rect, item.Opacity, clipFingerprint,
            drawable.Version, drawable.Material?.Version ?? 0);
        ref Taken taken = ref CollectionsMarshal.AsSpan(before)[index];
        if (taken.Appearance == appearance)
            return;
        int? particles = drawable is ParticleEmitter ? index : null;
        Include(new(taken.Appearance.WorldBounds, particles, index));
        Include(new(worldBounds, particles, index));
        taken.Appearance = appearance;
    }

    /// <summary>Has a part of the world drawn anew although nothing in it has changed.</summary>
    /// <param name="frontmost">The index of the frontmost item that must be drawn anew there, if only those up to it must.</param>
    public void Redraw(Rect worldArea, int? frontmost = null) => Include(new ChangedArea(worldArea, null, frontmost));

    /// <summary>Ends the frame, and gives the parts of the world that must be drawn anew, which do not overlap.</summary>
    public IReadOnlyList<ChangedArea> Finish()
    {
        // What lay over a drawable that went and is still there lies over the one under it that is still there too, if any.
        int? under = null;
        foreach (ref readonly Taken taken in CollectionsMarshal.AsSpan(before))
        {
            if (taken.IsTakenAgain)
            {
                DrawableSlot slot = taken.Drawable.Tracked;
                under = slot.Tracker == id && slot.Frame == frame ? slot.Index : null;
            }
            else
            {
                Include(new(taken.Appearance.WorldBounds, null, under));
            }
        }
        FinishAreas();
        before.Clear();
        placeBefore.Clear();
        isPlaceBeforeFilled = false;
        (before, now, frontmostBefore) = (now, before, 0);
        frame++;
        return finished;
    }

    /// <summary>Ends a frame whose items were only taken again, and gives the parts of the world that must be drawn anew.</summary>
    public IReadOnlyList<ChangedArea> FinishRetaken()
    {
        FinishAreas();
        return finished;
    }

    void FinishAreas()
    {
        if (textureLosses != Texture.Losses)
        {
            areas.Clear();
            areas.Add(new(Camera.View, null, null));
        }
        JoinIfDense();
        finished.Clear();
        finished.AddRange(areas);
        areas.Clear();
        textureLosses = Texture.Losses;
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

    record struct Taken(Drawable Drawable, Appearance Appearance)
    {
        /// <summary>Whether the drawable has been found again in the frame after.</summary>
        public bool IsTakenAgain;
    }
}

/// <summary>Which change tracker took a drawable last, in which of its frames, and where among that frame's items.</summary>
readonly record struct DrawableSlot(int Tracker, int Frame, int Index);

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
