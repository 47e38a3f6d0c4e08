using System.Runtime.ExceptionServices;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Everything that one bake of a quad is made from, taken on the frame thread, so that the bake itself can be made on any thread
/// while the quad goes on changing.
/// </summary>
sealed class BakeOrder
{
    readonly QuadLayer[] layers, overlay;
    readonly bool isRelief, alsoWithoutLine;
    readonly float overlayStrength;

    public BakeOrder(Quad quad, int generation, int side, bool isRelief, QuadLayer[] layers, bool alsoWithoutLine,
        QuadLayer[] overlay, float overlayStrength)
    {
        (Quad, Generation, Side) = (quad, generation, side);
        (this.isRelief, this.alsoWithoutLine, this.overlayStrength) = (isRelief, alsoWithoutLine, overlayStrength);
        (this.layers, this.overlay) = ([.. layers], [.. overlay]);
    }

    public Quad Quad { get; }

    /// <summary>The quad's count of changes to its inputs when this was taken: a bake of older inputs is thrown away.</summary>
    public int Generation { get; }

    public int Side { get; }

    public Baked? Made { get; private set; }

    /// <summary>What went wrong on another thread, to be raised on the frame thread.</summary>
    public ExceptionDispatchInfo? Failure { get; set; }

    /// <summary>Safe on any thread, and alongside other orders.</summary>
    public void Make()
    {
        using TextureReaders.Hold reading = TextureReaders.Read();
        BakeScratch scratch = BakeScratch.Take();
        try
        {
            Made = isRelief
                ? QuadBaker.Stack(layers, Side, scratch)
                : QuadBaker.Cut(layers[0], layers[1], Side, alsoWithoutLine, scratch, overlayStrength > 0 ? overlay : null, overlayStrength);
        }
        finally
        {
            BakeScratch.GiveBack(scratch);
        }
    }

    /// <summary>Frees what was made and not taken.</summary>
    public void Discard()
    {
        Made?.Dispose();
        Made = null;
    }
}
