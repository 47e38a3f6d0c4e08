namespace Jigsaw.Engine.Drawing;

/// <summary>An exact place in the stack: by order, then by which canvas came first, then by the position in the tree.</summary>
readonly record struct StackPlace(DrawOrder Order, int Canvas, int Sequence) : IComparable<StackPlace>
{
    public int CompareTo(StackPlace other) =>
        Order.Layer != other.Order.Layer ? Order.Layer.CompareTo(other.Order.Layer)
        : Order.Order != other.Order.Order ? Order.Order.CompareTo(other.Order.Order)
        : Canvas != other.Canvas ? Canvas.CompareTo(other.Canvas)
        : Sequence.CompareTo(other.Sequence);
}
