using System.Runtime.InteropServices;

namespace Jigsaw.Desktop;

/// <summary>Sees to it that the pixels of a released picture go back to the system.</summary>
static unsafe class NativeHeap
{
    const int TrimThresholdOption = -1, MapThresholdOption = -3, ArenaLimitOption = -8;

    // Every picture down to a piece's bake is mapped on its own and goes back whole when freed. Served from the heaps, the bakes
    // and pictures of one puzzle after another left them holding tens of megabytes of scattered free room, more with each few
    // puzzles, which no trim could give back. Memory fresh from the system is slow to touch, but a frame takes little of its size.
    const int OwnMappingBytes = 64 << 10, SpareBytes = 16 << 20, Arenas = 2;

    /// <summary>About half a second of drawing, so that what a frame drops is mostly taken up again before it is handed back.</summary>
    const int FramesBetweenTrims = 30;

    static readonly Trimming trimming = new();
    static readonly HeapChange change = new();
    static delegate* unmanaged<MallocInfo> readInfo;
    static int framesSinceTrim;

    // Left alone, the GNU C library soon serves even whole pictures from heaps that it keeps, one for each thread that decodes.
    public static void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint library) || !NativeLibrary.TryGetExport(library, "mallopt", out nint address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MapThresholdOption, OwnMappingBytes);
        setOption(TrimThresholdOption, SpareBytes);
        setOption(ArenaLimitOption, Arenas);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint trim))
            trimming.Trim = (delegate* unmanaged<nint, int>)trim;
        if (NativeLibrary.TryGetExport(library, "mallinfo2", out nint info))
            readInfo = (delegate* unmanaged<MallocInfo>)info;
    }

    /// <summary>
    /// Now and then while frames are drawn, hands back the pages that released pictures left free inside the heaps. The runtime's
    /// first threads have heaps of their own before the limit is set, and the threads that bake and decode share those: a page
    /// freed in one heap is of no use to the others, and a heap is otherwise given back only from its top. While the heaps stay
    /// as they were, a trim would find nothing new, and waking a thread for it is the larger cost.
    /// </summary>
    public static void AfterFrame()
    {
        if (trimming.Trim is null || ++framesSinceTrim < FramesBetweenTrims)
            return;
        long? inUse = BytesInUse();
        if (!change.IsNotable(inUse))
            framesSinceTrim = 0;
        else if (trimming.Start())
        {
            framesSinceTrim = 0;
            change.Trimmed(inUse);
            ThreadPool.UnsafeQueueUserWorkItem(trimming, preferLocal: false);
        }
    }

    // Blocks handed out from the heaps, and those mapped on their own.
    static long? BytesInUse()
    {
        if (readInfo is null)
            return null;
        MallocInfo info = readInfo();
        return (long)(info.Uordblks + info.Hblkhd);
    }

    /// <summary>The C library's <c>struct mallinfo2</c>, ten sizes in bytes or counts.</summary>
    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocInfo
    {
        public readonly nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    /// <summary>Off the main thread, since walking the heaps can take a few milliseconds.</summary>
    sealed class Trimming : IThreadPoolWorkItem
    {
        int isRunning;

        public delegate* unmanaged<nint, int> Trim { get; set; }

        public bool Start() => Interlocked.Exchange(ref isRunning, 1) == 0;

        public void Execute()
        {
            Trim(0);
            Volatile.Write(ref isRunning, 0);
        }
    }
}
