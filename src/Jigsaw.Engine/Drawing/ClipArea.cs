namespace Jigsaw.Engine.Drawing;

/// <summary>An object's rectangle, or the outline of its graphic, that descendants are confined to.</summary>
/// <param name="Outer">The index of the clip around this one, or <see cref="None"/>.</param>
/// <param name="Shape">The graphic whose alpha cuts out the descendants, unless the rectangle does.</param>
/// <param name="WorldBounds">What is left of the view inside this clip and the outer ones.</param>
/// <param name="Fingerprint">Differs when this clip or an outer one has changed.</param>
readonly record struct ClipArea(int Outer, SceneObject Object, Graphic? Shape, Rect WorldBounds, int Fingerprint)
{
    public const int None = -1;
}
