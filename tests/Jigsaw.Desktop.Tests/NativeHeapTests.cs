using SkiaSharp;

namespace Jigsaw.Desktop.Tests;

[Collection(nameof(NativeHeapTests))]
[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
public sealed class NativeHeapTests
{
    // Fewer than the heap's spare bytes in all, which it would hand back by itself from its top.
    const int Pictures = 4;

    /// <summary>Sides of pictures as large as a piece baked for a dense window, or a card's copy fitted to one.</summary>
    public static TheoryData<int> Sides => [560, 800, 900];

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_memory_of_pictures_that_the_game_lets_go_goes_back_to_the_system_at_once(int side)
    {
        NativeHeap.ReturnLargeBlocks();
        long bytes = Pictures * 4L * side * side;
        SKBitmap[] pictures = [.. Enumerable.Range(0, Pictures).Select(_ => new SKBitmap(side, side))];
        foreach (SKBitmap picture in pictures)
            picture.Erase(SKColors.Teal);
        long held = ResidentBytes();

        foreach (SKBitmap picture in pictures)
            picture.Dispose();

        long returned = held - ResidentBytes();
        Assert.True(returned > bytes / 2, $"{returned >> 10} kB of the pictures' {bytes >> 10} went back.");
    }

    // Counted page by page: the figure of the process's status lags behind by up to a few pages for each thread.
    static long ResidentBytes() => 1024 * long.Parse(File.ReadLines("/proc/self/smaps_rollup")
        .First(line => line.StartsWith("Rss:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
}
