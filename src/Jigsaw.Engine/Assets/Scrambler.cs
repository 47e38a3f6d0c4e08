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

    /// <summary>A copy with every byte scrambled.</summary>
    public static byte[] Whole(ReadOnlySpan<byte> bytes) => Scramble(bytes, bytes.Length);

    static byte[] Scramble(ReadOnlySpan<byte> bytes, int count)
    {
        byte[] copy = bytes.ToArray();
        for (int i = 0; i < count; i++)
            copy[i] ^= (byte)Key[i % Key.Length];
        return copy;
    }
}
