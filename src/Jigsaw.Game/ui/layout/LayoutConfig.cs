namespace Jigsaw.Game.UI.Layout;

/// <summary>
/// A placement for <see cref="LayoutUtility.UIElementLayout(LayoutConfig, SceneObject)"/>. The "_v" values are for a
/// portrait screen, the only kind there is.
/// </summary>
/// <param name="bound_v">The wanted size.</param>
/// <param name="boundLimit_v">The box that the size must fit in; zero for none.</param>
public sealed record LayoutConfig(
    Vector2 anchor, Vector2 pivot, Vector2 pos_v, Vector2 pos_h, Vector2 bound_v, Vector2 bound_h,
    Vector2 boundLimit_v, Vector2 boundLimit_h, string name)
{
    public LayoutConfig() : this(default, default, default, default, default, default, Screen.Size, Screen.Size, "") { }

    public LayoutConfig(Vector2 anchor, Vector2 pivot, Vector2 posV, Vector2 sizeV, string name)
        : this(anchor, pivot, posV, sizeV, Vector2.Zero, name) { }

    public LayoutConfig(Vector2 anchor, Vector2 pivot, Vector2 posV, Vector2 sizeV, Vector2 boundLimit_v, string name)
        : this(anchor, pivot, posV, default, sizeV, default, boundLimit_v, default, name) { }
}
