namespace Jigsaw.Game.Content.Downloads;

/// <summary>Keeps what a server names away from the saves, which live in the same data folder as the downloads.</summary>
public static class ContentPaths
{
    public const string CoverImage = "CoverImage", PreviewImage = "PreviewImage", BigImage = "BigImage";
    public const string LocalConfig = GameDef.DownloadLocalConfigPath, RemoteConfig = GameDef.DownloadRemoteConfigPath;
    public const string AssetUpdate = "AssetUpdate";

    static readonly IReadOnlyList<string> Writable = [CoverImage, PreviewImage, BigImage, LocalConfig, AssetUpdate, RemoteConfig];

    /// <summary>Whether a download may write there. A relative path counts from the data folder.</summary>
    public static bool IsWritable(string path, string rootPath) =>
        !path.Contains('\0') && Writable.Any(folder => IsInside(Path.GetFullPath(path, rootPath), Path.Combine(rootPath, folder)));

    /// <summary>Whether a path leads to something within the folder, which is not the folder itself.</summary>
    public static bool IsInside(string path, string folder) =>
        Resolve(path).StartsWith(Resolve(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Whether a name or an id can be made part of a file name without leading into another folder.</summary>
    public static bool IsPlainName(string name) =>
        name is not ("" or ".") && !name.Contains("..") && !name.AsSpan().ContainsAny("/\\:\0");

    static string Resolve(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
}
