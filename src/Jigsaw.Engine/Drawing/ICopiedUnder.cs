namespace Jigsaw.Engine.Drawing;

/// <summary>Pixels that a painter copies back into its target before it draws over them, as the copy under particles is.</summary>
interface ICopiedUnder
{
    /// <summary>Copies back one row, between two columns, into the same row of the target, but for what will be hidden.</summary>
    /// <param name="to">The target's row <paramref name="y"/>.</param>
    /// <param name="over">What will be laid over the target.</param>
    unsafe void CopyRowInto(uint* to, int y, int left, int right, ILaidOver? over);
}
