namespace Jigsaw.Desktop;

/// <summary>Tells whether the heaps have changed enough since the last trim for another one to hand anything back.</summary>
sealed class HeapChange
{
    // What frames allocate and drop again for text and paths stays well under this; a released, decoded or baked picture is more.
    public const long NotableBytes = 1 << 20;

    long? inUseAtLastTrim;

    /// <param name="inUse">The bytes in use, or null where the C library cannot say, which counts as a change.</param>
    public bool IsNotable(long? inUse) =>
        inUse is not { } now || inUseAtLastTrim is not { } then || Math.Abs(now - then) >= NotableBytes;

    public void Trimmed(long? inUse) => inUseAtLastTrim = inUse;
}
