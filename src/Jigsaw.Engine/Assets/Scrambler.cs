using System.Reflection;

namespace Jigsaw.Engine.Assets;

/// <summary>Keeps content files from opening in ordinary viewers. It is no encryption, and it is its own inverse.</summary>
public static class Scrambler
{
    /// <summary>How many leading bytes of a bundle or picture are scrambled.</summary>
    public const int HeadLength = 50;

    /// <summary>The build setting "ScrambleKey", which the builder and the game share through this assembly.</summary>
    public static string Key { get; } = typeof(Scrambler).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(setting => setting.Key == "ScrambleKey").Value!;

    /// <summary>A copy with the first <see cref="HeadLength"/> bytes scrambled.</summary>
    public static byte[] Head(ReadOnlySpan<byte> bytes) => Scramble(bytes, Math.Min(bytes.Length, HeadLength));

    /// <summary>
    /// Scrambles the first <see cref="HeadLength"/> bytes where they lie, for bytes that nothing else holds: a copy of a package's
    /// picture would take as much again as the file.
    /// </summary>
    public static byte[] HeadInPlace(byte[] bytes)
    {
        ScrambleInPlace(bytes.AsSpan(0, Math.Min(bytes.Length, HeadLength)));
        return bytes;
    }

    /// <summary>A copy with every byte scrambled.</summary>
    public static byte[] Whole(ReadOnlySpan<byte> bytes) => Scramble(bytes, bytes.Length);

    static byte[] Scramble(ReadOnlySpan<byte> bytes, int count)
    {
        byte[] copy = bytes.ToArray();
        ScrambleInPlace(copy.AsSpan(0, count));
        return copy;
    }

    static void ScrambleInPlace(Span<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)Key[i % Key.Length];
    }
}
