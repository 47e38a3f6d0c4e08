using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Desktop.Tests;

[Collection(nameof(RunsAlone))]
public sealed class NativeHeapTests
{
    // Other threads of the test host may map blocks of their own while a case runs.
    const long ExtraBytes = 8 << 20, Slack = 64 << 10, OthersSlack = 1 << 20;

    [Theory]
    [InlineData(128, 160)] // a small piece's bake
    [InlineData(768, 1024)] // a puzzle's picture
    public void Pictures_beyond_the_heaps_free_room_are_mapped_on_their_own_and_go_back_to_the_system_when_freed(int width, int height)
    {
        NativeHeap.ReturnLargeBlocks();
        // Room already free in the heaps may serve pictures of any size; beyond it, the heaps would grow and keep what they took.
        MallocInfo before = mallinfo2();
        long size = width * height * 4L, free = (long)before.Fordblks;
        int count = (int)((free + ExtraBytes) / size) + 1;

        List<SKBitmap> pictures = [.. Enumerable.Range(0, count).Select(_ => new SKBitmap(width, height))];
        long held = MappedApartSince(before);
        pictures.ForEach(picture => picture.Dispose());
        long left = MappedApartSince(before);

        Assert.InRange(held, count * size - free - OthersSlack, count * (size + Slack) + OthersSlack);
        Assert.InRange(left, -OthersSlack, OthersSlack);
    }

    // The bytes of blocks that the C library mapped on their own rather than served from its heaps.
    static long MappedApartSince(MallocInfo before) => (long)mallinfo2().Hblkhd - (long)before.Hblkhd;

    [DllImport("libc.so.6")]
    static extern MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    readonly struct MallocInfo
    {
        public readonly nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }
}
