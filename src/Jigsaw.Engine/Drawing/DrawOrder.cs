namespace Jigsaw.Engine.Drawing;

/// <summary>A place in the stack of things drawn: a higher layer is in front, and within a layer a higher order.</summary>
public readonly record struct DrawOrder(int Layer, int Order);
