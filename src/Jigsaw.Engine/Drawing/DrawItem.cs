namespace Jigsaw.Engine.Drawing;

/// <summary>One entry of the draw list: a drawable with what its ancestors add to it.</summary>
/// <param name="Clip">The innermost clip's index in the list's clips, or <see cref="ClipArea.None"/>.</param>
/// <param name="Pressable">Whether its canvas and its groups let presses reach it.</param>
readonly record struct DrawItem(Drawable Drawable, StackPlace Place, float Depth, int Sequence, float Opacity, int Clip, bool Pressable)
    : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) =>
        Place.CompareTo(other.Place) is not 0 and int byPlace ? byPlace
        : Depth != other.Depth ? other.Depth.CompareTo(Depth)
        : Sequence.CompareTo(other.Sequence);
}
