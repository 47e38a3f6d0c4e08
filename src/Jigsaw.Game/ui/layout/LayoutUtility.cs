using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.UI.Layout;

/// <summary>The toolkit with which screens and widgets are built in code.</summary>
public static partial class LayoutUtility
{
    /// <summary>Gives the object a rectangle anchored at the lower left, with its pivot in the middle.</summary>
    public static SceneObject GetRectTransform(SceneObject node) => GetRectTransform(node, Anchor.BottomLeft, Anchor.Center);

    public static SceneObject GetRectTransform(SceneObject node, Vector2 anchor, Vector2 pivot)
    {
        SetAnchor(node, anchor);
        node.Pivot = pivot;
        return node;
    }

    public static SceneObject? GetRecttransform(Pressable? button) => button?.Target?.Object;

    public static void SetAnchor(SceneObject node, Vector2 anchorMax, Vector2 anchorMin) =>
        (node.AnchorMin, node.AnchorMax) = (anchorMin, anchorMax);

    public static void SetAnchor(SceneObject node, Vector2 anchor) => SetAnchor(node, anchor, anchor);

    public static void SetAnchor(Graphic graphic, Vector2 anchorMax, Vector2 anchorMin) => SetAnchor(graphic.Object, anchorMax, anchorMin);

    public static void SetAnchor(Graphic graphic, Vector2 anchor) => SetAnchor(graphic.Object, anchor);

    public static void SetAnchorPos(Graphic graphic, Vector2 point = default) => graphic.Object.AnchoredPosition = point;

    public static void SetAnchorPos(Graphic graphic, float x, float y) => SetAnchorPos(graphic, new Vector2(x, y));

    public static void SetLocalPos(Graphic graphic, Vector2 point) => graphic.Object.LocalPosition = point.WithZ();

    public static void SetSize(Graphic graphic, Vector2 size) => graphic.Object.SizeDelta = size;

    public static void SetSize(Graphic graphic, float width, float height) => SetSize(graphic, new Vector2(width, height));

    /// <summary>The size as shown: the rectangle times the object's own scale.</summary>
    public static Vector2 GetSize(SceneObject? node) => node is null ? Vector2.Zero : node.Size * node.LocalScale.XY();

    public static Vector2 GetSize(Graphic? graphic) => GetSize(graphic?.Object);

    /// <summary>Gives the graphic its native shape at that width.</summary>
    public static void SetTargetSizeAccordingToWidth(Graphic graphic, float width) => ScaleNativeSize(graphic, axis: 0, width);

    public static void SetTargetSizeAccordingToHeight(Graphic graphic, float height) => ScaleNativeSize(graphic, axis: 1, height);

    /// <summary>Puts the child at its new parent's origin, unscaled. Without a parent it is parked out of sight.</summary>
    public static void SetParentExtension(SceneObject child, SceneObject? parent)
    {
        child.SetParent(parent ?? CacheManager.Instance.CollectiveNode);
        child.LocalScale = Vector3.One;
        child.LocalPosition = Vector3.Zero;
    }

    public static bool TryGetComponent<T>(SceneObject? node, [NotNullWhen(true)] out T? component) where T : class =>
        (component = node?.Get<T>()) is not null;

    public static void GetAllComponents<T>(SceneObject node, List<T> list) where T : class => list.AddRange(node.GetAllInChildren<T>());

    /// <summary>Lifts an element out of its screen's order. Destroying the canvas puts it back.</summary>
    public static Canvas SetLayer(SceneObject node, LayerPriority priority, int orderInLayer, bool clickedEnabled)
    {
        Canvas canvas = node.GetOrAdd<Canvas>().SortAt((int)priority, orderInLayer);
        canvas.TakesPresses = clickedEnabled;
        return canvas;
    }

    /// <summary>Makes a screen's root cover the screen, with its origin at the lower left.</summary>
    /// <param name="cullOtherLayer">Also catches every press, so that nothing behind the screen gets one.</param>
    public static void UIViewRootReset(UIViewBase view, bool cullOtherLayer)
    {
        SceneObject root = GetRectTransform(view.ViewRoot, Anchor.BottomLeft, Anchor.BottomLeft);
        if (cullOtherLayer)
            root.GetOrAdd<Image>().Color = Color.Clear;
        root.LocalPosition = LayoutInfo.Instance.GroundZero.WithZ();
        root.SizeDelta = new(LayoutInfo.Instance.ScreenWidth, LayoutInfo.Instance.BaseHeight);
    }

    /// <summary>Applies a placement, keeping the object's present shape where its size is limited.</summary>
    public static SceneObject UIElementLayout(LayoutConfig config, SceneObject node) =>
        UIElementLayout(config, node, node.EnsureRect().Size.X / node.Size.Y);

    public static SceneObject UIElementLayout(LayoutConfig config, SceneObject node, float aspectRatio)
    {
        GetRectTransform(node, config.anchor, config.pivot).Name = config.name;
        node.LocalScale = Vector3.One;
        node.LocalPosition = config.pos_v.WithZ();
        Vector2? size = config.boundLimit_v == Vector2.Zero ? config.bound_v
            : LargestWithin(config.boundLimit_v, config.bound_v, aspectRatio)
                ?? LargestWithin(config.boundLimit_v, config.boundLimit_v, aspectRatio);
        if (size is null)
            Log.Info($"error{node.Name}");
        node.SizeDelta = size ?? Vector2.Zero;
        return node;
    }

    /// <summary>Which cells of a recycling grid to release and which to create when its window of cells moves.</summary>
    /// <param name="infos">The new first and last index, then the old ones.</param>
    /// <returns>
    /// The first and last index to release, then the first and last to create; "none" is <paramref name="MinLimit"/> twice.
    /// Release first: where both ends changed in opposite directions, the whole old window goes and the whole new one comes.
    /// </returns>
    public static Vector4 GetUpdateInfo(Vector4 infos, int MaxLimit, int MinLimit = -1)
    {
        (float first, float last) = (MathF.Round(infos.X), MathF.Round(infos.Y));
        (float oldFirst, float oldLast) = (MathF.Round(infos.Z), MathF.Round(infos.W));
        if (first == oldFirst && last == oldLast)
            return new(-1);

        float none = MinLimit;
        Vector4 ranges = (Math.Sign(first - oldFirst), Math.Sign(last - oldLast)) switch
        {
            (0, > 0) => new(none, none, oldLast + 1, last),
            (0, < 0) => new(last + 1, oldLast, none, none),
            ( > 0, 0) => new(oldFirst, first - 1, none, none),
            ( < 0, 0) => new(none, none, first, oldFirst - 1),
            ( < 0, < 0) when last >= oldFirst => new(last + 1, oldLast, first, oldFirst - 1),
            ( > 0, > 0) when first <= oldLast => new(oldFirst, first - 1, oldLast + 1, last),
            _ => new(oldFirst, oldLast, first, last),
        };
        Vector2 release = Limited(ranges.X, ranges.Y), create = Limited(ranges.Z, ranges.W);
        return new(release, create.X, create.Y);

        // A range wholly past the last cell is none: clamped, it would release or create that cell, which is still in view.
        Vector2 Limited(float from, float to) =>
            from > MaxLimit ? new(none) : Vector2.Clamp(new(from, to), new(MinLimit), new(MaxLimit));
    }

    static void ScaleNativeSize(Graphic graphic, int axis, float length)
    {
        graphic.SetNativeSize();
        graphic.Object.SizeDelta *= length / graphic.Object.SizeDelta[axis];
    }

    /// <summary>The larger of the two sizes of that shape which share a side with <paramref name="wanted"/> and fit the limit.</summary>
    static Vector2? LargestWithin(Vector2 limit, Vector2 wanted, float aspectRatio) =>
        new Vector2[] { new(wanted.X, wanted.X / aspectRatio), new(wanted.Y * aspectRatio, wanted.Y) }
            .Where(size => size != Vector2.Zero && size.X <= limit.X && size.Y <= limit.Y)
            .Select(size => (Vector2?)size)
            .MaxBy(size => size!.Value.X);
}
