using System.Runtime.InteropServices;

namespace Jigsaw.Desktop;

/// <summary>Sees to it that the pixels of a released picture go back to the system.</summary>
static unsafe class NativeHeap
{
    const int TrimThresholdOption = -1, MapThresholdOption = -3, ArenaLimitOption = -8;

    // Memory that comes fresh from the system is slow to touch, so what a frame uses and drops again stays with the process.
    const int OwnMappingBytes = 4 << 20, SpareBytes = 16 << 20, Arenas = 2;

    // Left alone, the GNU C library soon serves even whole pictures from heaps that it keeps, one for each thread that decodes.
    public static void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint library) || !NativeLibrary.TryGetExport(library, "mallopt", out nint address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MapThresholdOption, OwnMappingBytes);
        setOption(TrimThresholdOption, SpareBytes);
        setOption(ArenaLimitOption, Arenas);
    }
}
