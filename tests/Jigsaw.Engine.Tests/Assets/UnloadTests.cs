using System.Runtime.CompilerServices;

namespace Jigsaw.Engine.Tests.Assets;

/// <summary>Reads what the last full collection left of the whole process's heap, so nothing else may run meanwhile.</summary>
[Collection(nameof(RunsAlone))]
public sealed class UnloadTests
{
    const int LargeObjectHeap = 3, Megabyte = 1 << 20;

    [Fact]
    public void Unloading_packs_the_large_objects_that_stay_so_that_the_room_of_those_dropped_goes_back()
    {
        // A bundle's bytes that a screen dropped, between two that stay, as a screen's bytes lie among those of the next.
        byte[][] kept = [new byte[8 * Megabyte], new byte[8 * Megabyte]];
        WeakReference dropped = DropBetween(kept);
        long lastBefore = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        LooseResources.UnloadUnused();

        GCMemoryInfo last = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.False(dropped.IsAlive);
        Assert.True(last.Index > lastBefore && last.Compacted);
        Assert.InRange(last.GenerationInfo[LargeObjectHeap].FragmentationAfterBytes, 0, Megabyte);
        GC.KeepAlive(kept);
    }

    // Apart, so that no local of the test holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference DropBetween(byte[][] kept)
    {
        byte[] between = new byte[16 * Megabyte];
        kept[1] = new byte[8 * Megabyte];
        return new(between);
    }
}
