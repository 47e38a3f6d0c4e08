namespace Jigsaw.Engine.Scene;

public sealed partial class SceneObject
{
    const float DefaultSide = 100;
    static readonly Vector2 Middle = new(0.5f);

    // Measured from the anchors when the object has a rectangle, and from the parent's pivot otherwise.
    Vector3 offset;
    Vector3 scale = Vector3.One;
    float turn;
    Vector2 anchorMin = Middle, anchorMax = Middle, pivot = Middle, sizeDelta;

    bool worldIsStale = true;
    Matrix3x2 localToWorld;

    // Kept with the placement in the world, since a stretched rectangle's size takes the sizes of all its ancestors.
    Vector2 size;
    Vector3 worldScale;
    float worldZ;

    /// <summary>The pivot's position, measured from the parent's pivot. A smaller z is nearer the viewer.</summary>
    public Vector3 LocalPosition
    {
        get => offset + AnchorPoint.WithZ();
        set => Place(ref offset, value - AnchorPoint.WithZ());
    }

    public Vector3 LocalScale { get => scale; set => Place(ref scale, value); }

    /// <summary>Degrees, counter-clockwise, as last set.</summary>
    public float LocalTurn { get => turn; set => Place(ref turn, value); }

    public Vector3 WorldPosition
    {
        get => new(LocalToWorld.Translation, worldZ);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldTurn
    {
        get => turn + (Parent?.WorldTurn ?? 0);
        private set => LocalTurn = value - (Parent?.WorldTurn ?? 0);
    }

    /// <summary>The product of the scales of the object and its ancestors.</summary>
    public Vector3 WorldScale
    {
        get
        {
            UpdateWorld();
            return worldScale;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return localToWorld;
        }
    }

    /// <summary>Whether the object has a rectangle and follows its anchors. Setting any of their values gives it one.</summary>
    public bool HasRect { get; private set; }

    /// <summary>The lower left anchor, as a share of the parent's rectangle. New anchors or pivots keep the anchored position.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => EnsureRect().Place(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => EnsureRect().Place(ref anchorMax, value); }

    /// <summary>The point of the rectangle, as a share of it, that is positioned, turned and scaled.</summary>
    public Vector2 Pivot { get => pivot; set => EnsureRect().Place(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the box between its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => EnsureRect().Place(ref sizeDelta, value); }

    /// <summary>The pivot's position, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get => offset.XY(); set => EnsureRect().Place(ref offset, value.WithZ(offset.Z)); }

    /// <summary>The rectangle's real size in local units, whatever the anchors.</summary>
    public Vector2 Size
    {
        get
        {
            UpdateWorld();
            return size;
        }
        set => SizeDelta = value - AnchorBoxSize;
    }

    /// <summary>The rectangle in local coordinates, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new(-pivot * size, size);
        }
    }

    /// <summary>The upright box around the rectangle, in the world.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    /// <summary>The rectangle's lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin => AnchoredPosition - sizeDelta * pivot;

    /// <summary>The rectangle's upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + sizeDelta * (Vector2.One - pivot); set => SetOffsets(OffsetMin, value); }

    Vector2 AnchorBoxSize => anchorMin == anchorMax || Parent is null ? Vector2.Zero : (anchorMax - anchorMin) * Parent.Size;

    Vector2 AnchorPoint =>
        HasRect && Parent is not null ? (Vector2.Lerp(anchorMin, anchorMax, pivot) - Parent.pivot) * Parent.Size : Vector2.Zero;

    /// <summary>Gives the object a centred square if it has no rectangle yet, without moving it.</summary>
    public SceneObject EnsureRect()
    {
        if (HasRect)
            return this;
        Vector3 position = LocalPosition;
        HasRect = true;
        sizeDelta = new(DefaultSide);
        LocalPosition = position;
        Moved();
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's coordinates; the origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector3 ToLocal(Vector3 world) => new(ToLocal(world.XY()), worldScale.Z == 0 ? 0 : (world.Z - worldZ) / worldScale.Z);

    public Vector2 ScreenToLocal(Vector2 screen) => ToLocal(Camera.ScreenToWorld(screen));

    public Vector2 LocalToScreen(Vector2 local) => Camera.WorldToScreen(ToWorld(local));

    public bool ContainsScreenPoint(Vector2 screen) => LocalToWorld.GetDeterminant() != 0 && Rect.Contains(ScreenToLocal(screen));

    void Place<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Moved();
    }

    void Moved()
    {
        if (ActiveInScene)
            Stage.InvalidateLooks();
        MarkWorldStale();
    }

    void MarkWorldStale()
    {
        // A child is only ever brought up to date after its parent, so below a stale object all are stale.
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (SceneObject child in children)
            child.MarkWorldStale();
    }

    // Small enough to be inlined where the placement is read, which is mostly when it is up to date.
    void UpdateWorld()
    {
        if (worldIsStale)
            RecomputeWorld();
    }

    void RecomputeWorld()
    {
        worldIsStale = false;
        size = sizeDelta + AnchorBoxSize;
        Vector3 position = LocalPosition;
        localToWorld = Matrix3x2.CreateScale(scale.XY());
        if (turn != 0)
            localToWorld *= Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        localToWorld.Translation = position.XY();
        (worldScale, worldZ) = (scale, position.Z);
        if (Parent is null)
            return;
        localToWorld *= Parent.LocalToWorld;
        worldScale *= Parent.worldScale;
        worldZ = Parent.worldZ + position.Z * Parent.worldScale.Z;
    }

    void CopyPlacement(SceneObject from)
    {
        (offset, scale, turn, HasRect) = (from.offset, from.scale, from.turn, from.HasRect);
        (anchorMin, anchorMax, pivot, sizeDelta) = (from.anchorMin, from.anchorMax, from.pivot, from.sizeDelta);
        MarkWorldStale();
    }

    WorldPlacement CaptureWorldPlacement() => new(WorldPosition, WorldTurn, WorldScale, Size);

    void Restore(WorldPlacement placement)
    {
        Vector3 outer = Parent?.WorldScale ?? Vector3.One;
        if (HasRect)
            Size = placement.Size;
        WorldPosition = placement.Position;
        WorldTurn = placement.Turn;
        LocalScale = new(Share(placement.Scale.X, outer.X, scale.X), Share(placement.Scale.Y, outer.Y, scale.Y),
            Share(placement.Scale.Z, outer.Z, scale.Z));

        static float Share(float wanted, float outer, float current) => outer == 0 ? current : wanted / outer;
    }

    readonly record struct WorldPlacement(Vector3 Position, float Turn, Vector3 Scale, Vector2 Size);
}
