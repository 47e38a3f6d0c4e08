namespace Jigsaw.Engine.Drawing;

/// <summary>Pixels that will be laid over all that a painter draws into its target, as a layer over a change is.</summary>
interface ILaidOver
{
    /// <summary>The longest run of a row of the target that comes out opaque, if there is one: nothing drawn under it shows.</summary>
    (int From, int To) HiddenIn(int y);

    /// <summary>Lays one row, between two columns, over the same row of the target.</summary>
    /// <param name="to">The target's row <paramref name="y"/>.</param>
    unsafe void LayRowOver(uint* to, int y, int left, int right);
}
