namespace Jigsaw.Engine.UI;

/// <summary>The root of the interface, or a branch of it with its own place in the stack of things drawn and pressed.</summary>
public sealed class Canvas : Component
{
    /// <summary>
    /// Whether its own layer and order apply, which also frees it from its ancestors' clips. The outermost canvas always uses its own.
    /// </summary>
    public bool OverridesSorting { get; set => Change(ref field, value); }

    public int SortingLayer { get; set => Change(ref field, value); }

    public int SortingOrder { get; set => Change(ref field, value); }

    /// <summary>Whether the graphics for which this is the nearest canvas can be pressed.</summary>
    public bool TakesPresses { get; set => NoteChange(ref field, value); } = true;

    /// <summary>Makes a canvas that covers the screen and is that many units high.</summary>
    public static Canvas CreateRoot(string name, float designHeight) => new SceneObject(name).Add<Canvas>().MatchHeight(designHeight);

    /// <summary>Makes this object, which must be a root, cover the screen and be that many units high.</summary>
    public Canvas MatchHeight(float designHeight)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(designHeight);
        Object.Size = new(designHeight * Screen.Size.X / Screen.Size.Y, designHeight);
        Object.LocalScale = new(2 * Camera.HalfHeight / designHeight);
        return this;
    }

    /// <summary>Gives the branch a place of its own.</summary>
    public Canvas SortAt(int layer, int order)
    {
        (OverridesSorting, SortingLayer, SortingOrder) = (true, layer, order);
        return this;
    }

    protected override void OnCreate() => Object.EnsureRect();
}
