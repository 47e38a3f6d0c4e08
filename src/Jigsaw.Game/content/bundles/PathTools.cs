namespace Jigsaw.Game.Content.Bundles;

/// <summary>Where the built-in bundles are, and how stored content is unscrambled.</summary>
public static class PathTools
{
    public const string BUILD_AB_ROOT = ContentFolder.Bundles;
    public const int ENCRYPTKEY_DATA_LENGTH = Scrambler.HeadLength;

    public static string ENCRYPTKEY => Scrambler.Key;

    public static string GetStreamingAssetsPath() => Path.Combine(Device.ContentPath, BUILD_AB_ROOT);

    /// <summary>A copy of a bundle or picture with its first bytes unscrambled. Plain bytes come out scrambled.</summary>
    public static byte[] DecryptAB(byte[] bytes) => Scrambler.Head(bytes);

    /// <summary>The same where the bytes lie, for bytes just read that nothing else holds.</summary>
    public static byte[] DecryptABInPlace(byte[] bytes) => Scrambler.HeadInPlace(bytes);

    /// <summary>The same over the whole length, as for downloaded tables.</summary>
    public static byte[] DecryptABFull(byte[] bytes) => Scrambler.Whole(bytes);
}
