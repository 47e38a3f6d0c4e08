using System.Runtime.InteropServices;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Everything in the scene that can show, from back to front. Drawing and hit tests both follow it. It is built anew only when
/// the scene has changed in more than placement, since walking and sorting a full board costs a good part of a frame.
/// </summary>
sealed class DrawList
{
    static readonly StackPlace BehindTheInterface = new(default, Canvas: int.MinValue, Sequence: 0);

    readonly List<DrawItem> items = [];
    readonly List<ClipArea> clips = [];
    readonly List<MovingGroup> groups = [];
    readonly Dictionary<string, StackPlace> layerPlaces = [];
    int sequence;
    bool hasWorldItems;
    (Stage? Stage, int Changes, int Redraws) builtFor;
    readonly List<Drawable> redrawn = [];

    /// <summary>How many times the whole scene has been walked.</summary>
    internal int Builds { get; private set; }

    /// <summary>Changes whenever the items are walked anew or their order changes.</summary>
    internal int Order { get; private set; }

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<ClipArea> Clips => CollectionsMarshal.AsSpan(clips);

    /// <summary>The objects that move as one, each with the items and clips of its own and of its descendants.</summary>
    public ReadOnlySpan<MovingGroup> Groups => CollectionsMarshal.AsSpan(groups);

    public Rect VisibleArea(int clip) => clip == ClipArea.None ? Camera.View : clips[clip].WorldBounds;

    /// <summary>The stage's count of redraws that the list was last brought up to date with.</summary>
    internal int Redraws => builtFor.Redraws;

    /// <summary>Brings the list up to date with the scene.</summary>
    /// <returns>Whether nothing but drawables' own looks had changed, so that its items and clips are as they were.</returns>
    public bool Refresh()
    {
        Stage stage = Stage.Current;
        (int changes, int redraws) = (stage.Changes, stage.Redraws);
        bool isRebuilt = builtFor.Stage != stage || builtFor.Changes != changes;
        bool isAsBefore = !isRebuilt && (builtFor.Redraws == redraws || OnlyLooksChanged(stage));
        if (isRebuilt)
            Rebuild();
        else if (!isAsBefore)
            Remeasure();
        builtFor = (stage, changes, redraws);
        return isAsBefore;
    }

    void Rebuild()
    {
        Builds++;
        items.Clear();
        clips.Clear();
        groups.Clear();
        layerPlaces.Clear();
        sequence = 0;
        foreach (SceneObject root in Stage.Current.RootList)
            Visit(root, new Inherited { Opacity = 1, Clip = ClipArea.None, CanvasTakesPresses = true, GroupsBlockPresses = true });

        Span<DrawItem> all = CollectionsMarshal.AsSpan(items);
        hasWorldItems = false;
        foreach (ref DrawItem item in all)
        {
            hasWorldItems |= item.Drawable.IsInWorld;
            if (item.Drawable.IsInWorld && item.Drawable.OwnOrder is null)
                item = item with { Place = PlaceOf(item.Drawable.Object.RenderLayer) };
        }
        all.Sort();
        Order++;
    }

    // The tree and the layers are as they were, so the order changes only where a depth has; a clip may have moved or changed shape.
    void Remeasure()
    {
        bool isSorted = true;
        Span<DrawItem> all = CollectionsMarshal.AsSpan(items);
        // Only the world's items have depths; an interface alone need not be walked.
        for (int i = 0; hasWorldItems && i < all.Length; i++)
        {
            ref DrawItem item = ref all[i];
            if (!item.Drawable.IsInWorld || item.Drawable.Object.WorldPosition.Z is var depth && depth == item.Depth)
                continue;
            item = item with { Depth = depth };
            isSorted &= (i == 0 || all[i - 1].CompareTo(item) < 0) && (i == all.Length - 1 || item.CompareTo(all[i + 1]) < 0);
        }
        if (!isSorted)
        {
            all.Sort();
            Order++;
        }

        Span<ClipArea> areas = CollectionsMarshal.AsSpan(clips);
        for (int i = 0; i < areas.Length; i++)
            areas[i] = MeasureClip(areas[i].Object, areas[i].Shape, areas[i].Outer);
    }

    /// <summary>Whether only drawables' own looks have changed since the list was brought up to date, and none of them shapes a clip.</summary>
    bool OnlyLooksChanged(Stage stage)
    {
        bool isFound = stage.TryFindRedrawn(builtFor.Redraws, redrawn);
        bool shapesNoClip = true;
        foreach (Drawable drawable in redrawn)
            shapesNoClip &= !ShapesAClip(drawable);
        // Holding them until the next frame could keep a screen that has gone alive.
        redrawn.Clear();
        return isFound && shapesNoClip;
    }

    /// <summary>Whether a drawable gives a clip its shape: a new look moves the edges of all within it.</summary>
    public bool ShapesAClip(Drawable drawable)
    {
        foreach (ref readonly ClipArea clip in Clips)
        {
            if (clip.Shape == drawable)
                return true;
        }
        return false;
    }

    StackPlace PlaceOf(string layer) => layerPlaces.GetValueOrDefault(layer, BehindTheInterface);

    void Visit(SceneObject node, Inherited state)
    {
        if (!node.ActiveInScene)
            return;
        Mask? mask = null;
        bool clipsToRect = false, movesAsOne = false, hasCanvas = false;
        foreach (Component component in node.Components)
        {
            if (!component.IsRunning)
                continue;
            if (component is Canvas canvas)
                Enter(canvas, ref state);
            else if (component is FadeGroup group)
                Enter(group, ref state);
            mask ??= component as Mask;
            clipsToRect |= component is RectClip;
            movesAsOne |= component is MovesAsOne;
            hasCanvas |= component is Canvas;
        }
        // A canvas of its own would sort its items among others.
        var moving = new MovingGroup(node, sequence + 1, 0, state.Clip, clips.Count, 0);

        foreach (Component component in node.Components)
        {
            if (component is Drawable { IsRunning: true } drawable)
                Add(drawable, state, hidden: mask is { ShowsGraphic: false });
            else if (component is RenderLayerSlot { IsRunning: true } slot)
                layerPlaces[slot.RenderLayer] = new(state.Order, state.Canvas, ++sequence);
        }

        if (mask is not null || clipsToRect)
            state.Clip = AddClip(node, mask?.Shape, state.Clip);
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], state);
        if (movesAsOne && !hasCanvas)
            groups.Add(moving with { LastSequence = sequence, EndClip = clips.Count });
    }

    void Enter(Canvas canvas, ref Inherited state)
    {
        state.CanvasTakesPresses = canvas.TakesPresses;
        if (canvas.OverridesSorting || state.Canvas == 0)
            (state.Order, state.Canvas, state.Clip) = (new(canvas.SortingLayer, canvas.SortingOrder), ++sequence, ClipArea.None);
    }

    static void Enter(FadeGroup group, ref Inherited state)
    {
        state.Opacity *= group.Alpha;
        state.GroupsBlockPresses &= group.BlocksPresses;
    }

    void Add(Drawable drawable, in Inherited state, bool hidden)
    {
        int number = ++sequence;
        float opacity = drawable.IsInWorld ? 1 : hidden ? 0 : state.Opacity;
        float depth = drawable.IsInWorld ? drawable.Object.WorldPosition.Z : 0;
        StackPlace place = drawable.OwnOrder is { } own ? new(own, int.MaxValue, int.MaxValue) : new(state.Order, state.Canvas, number);
        int clip = drawable.IsInWorld || drawable.OwnOrder is not null ? ClipArea.None : state.Clip;
        items.Add(new(drawable, place, depth, number, opacity, clip, state.CanvasTakesPresses && state.GroupsBlockPresses));
    }

    int AddClip(SceneObject node, Graphic? shape, int outer)
    {
        clips.Add(MeasureClip(node, shape, outer));
        return clips.Count - 1;
    }

    ClipArea MeasureClip(SceneObject node, Graphic? shape, int outer)
    {
        int outerPrint = outer == ClipArea.None ? 0 : clips[outer].Fingerprint;
        int fingerprint = HashCode.Combine(outerPrint, node.LocalToWorld, node.Rect, shape?.Version);
        return new(outer, node, shape, node.WorldRect.Intersection(VisibleArea(outer)), fingerprint);
    }

    /// <summary>What an object's ancestors decide for it.</summary>
    struct Inherited
    {
        public DrawOrder Order;
        public int Canvas;
        public int Clip;
        public float Opacity;
        public bool CanvasTakesPresses;
        public bool GroupsBlockPresses;
    }
}

/// <summary>An object that moves as one, with the sequence numbers of its items and the indices of its clips.</summary>
/// <param name="OuterClip">The clip around the object, which its picture is drawn in.</param>
readonly record struct MovingGroup(SceneObject Root, int FirstSequence, int LastSequence, int OuterClip, int FirstClip, int EndClip);
