namespace Jigsaw.Game.Content.Downloads;

/// <summary>The checksum that a zip archive keeps for each entry.</summary>
static class Crc32
{
    const uint Polynomial = 0xEDB88320;
    const int BlockLength = 16384;

    static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(index => Step((uint)index))];

    /// <summary>Copies the stream to its end, and gives the checksum of what it held.</summary>
    public static uint Copy(Stream from, Stream to)
    {
        uint crc = uint.MaxValue;
        byte[] block = new byte[BlockLength];
        while (from.Read(block) is > 0 and var count)
        {
            foreach (byte value in block.AsSpan(0, count))
                crc = Table[(crc ^ value) & 0xFF] ^ (crc >> 8);
            to.Write(block, 0, count);
        }
        return ~crc;
    }

    static uint Step(uint value)
    {
        for (int bit = 0; bit < 8; bit++)
            value = (value & 1) != 0 ? Polynomial ^ (value >> 1) : value >> 1;
        return value;
    }
}
