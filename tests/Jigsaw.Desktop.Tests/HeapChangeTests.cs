namespace Jigsaw.Desktop.Tests;

public sealed class HeapChangeTests
{
    const long MB = 1 << 20;

    // Bytes in use read every half second of drawing, and whether each reading leads to a trim.
    public static TheoryData<long?[], bool[]> Readings => new()
    {
        { [40 * MB, 40 * MB, 40 * MB + MB / 2], [true, false, false] },
        { [40 * MB, 30 * MB, 30 * MB], [true, true, false] },
        { [40 * MB, 48 * MB, 48 * MB - MB / 4], [true, true, false] },
        // Creeping change counts from the last trim, not from the last reading.
        { [40 * MB, 40 * MB + MB * 2 / 3, 40 * MB + MB * 4 / 3, 40 * MB + MB * 5 / 3], [true, false, true, false] },
        // Where the C library cannot say, every chance to trim is taken.
        { [null, null], [true, true] },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void The_heap_is_trimmed_only_after_its_bytes_in_use_changed_notably(long?[] readings, bool[] trims)
    {
        var change = new HeapChange();

        bool[] trimmed = [.. readings.Select(inUse =>
        {
            bool isNotable = change.IsNotable(inUse);
            if (isNotable)
                change.Trimmed(inUse);
            return isNotable;
        })];

        Assert.Equal(trims, trimmed);
    }
}
