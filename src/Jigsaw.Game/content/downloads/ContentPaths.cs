using System.Text.RegularExpressions;

namespace Jigsaw.Game.Content.Downloads;

/// <summary>Keeps what a server names away from the saves, which live in the same data folder as the downloads.</summary>
public static partial class ContentPaths
{
    public const string CoverImage = "CoverImage", PreviewImage = "PreviewImage", BigImage = "BigImage";
    public const string LocalConfig = GameDef.DownloadLocalConfigPath, RemoteConfig = GameDef.DownloadRemoteConfigPath;
    public const string AssetUpdate = "AssetUpdate";

    const string TableExtension = ".csv";

    static readonly IReadOnlyList<string> Writable = [CoverImage, PreviewImage, BigImage, LocalConfig, AssetUpdate, RemoteConfig];

    // Every file in these is read as a table, whatever its name.
    static readonly IReadOnlyList<string> TableFolders = [LocalConfig, RemoteConfig];

    // These keep the books of what has been downloaded beside the files.
    static readonly IReadOnlyList<string> BookFolders = [CoverImage, PreviewImage, BigImage];

    /// <summary>
    /// Whether a download may write a file there. A relative path counts from the data folder. A path that ends in a separator
    /// names a folder, and the transfer would make one in the file's place.
    /// </summary>
    public static bool IsWritable(string path, string rootPath) =>
        IsPath(path) && !Path.EndsInDirectorySeparator(path)
        && Writable.Any(folder => IsInside(Path.GetFullPath(path, rootPath), Path.Combine(rootPath, folder)));

    /// <summary>Whether the text can be resolved as a path at all: a server may send an empty one, or one with a NUL.</summary>
    public static bool IsPath(string? text) => !string.IsNullOrEmpty(text) && !text.Contains('\0');

    /// <summary>Whether a path leads to something within the folder, which is not the folder itself.</summary>
    public static bool IsInside(string path, string folder) =>
        Resolve(path).StartsWith(Resolve(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Whether a name or an id can be made part of a file name without leading into another folder, and be written into a
    /// book, which quotes nothing, and read back.
    /// </summary>
    public static bool IsPlainName(string name) =>
        name is not ("" or ".") && !name.Contains("..") && !name.AsSpan().ContainsAny("/\\:\0,\"");

    /// <summary>The name of one of the books that record the downloaded files and their versions.</summary>
    public static bool IsBookName(string name) => BookName().IsMatch(name);

    /// <summary>
    /// Whether a file written there would be read as one of the game's tables, other than the table file that the job is for.
    /// A download that could do so would replace a table, or the record of what is on the device, from the next start on.
    /// </summary>
    public static bool ReplacesTable(string path, string rootPath, string? ownTable)
    {
        string full = Path.GetFullPath(path, rootPath);
        if (ownTable is not null && Resolve(Path.GetFullPath(ownTable, rootPath)) == Resolve(full))
            return false;
        string folder = Path.GetDirectoryName(Resolve(full))!;
        return TableFolders.Any(tables => IsFolder(folder, tables, rootPath))
            || (HoldsBooks(folder, rootPath) && full.EndsWith(TableExtension, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Whether the game reads tables from the files that lie directly in this folder.</summary>
    public static bool HoldsTables(string folder, string rootPath) =>
        TableFolders.Any(tables => IsFolder(folder, tables, rootPath)) || HoldsBooks(folder, rootPath);

    // The waiting updates have a folder and a book each, directly in the update folder.
    static bool HoldsBooks(string folder, string rootPath) =>
        BookFolders.Any(books => IsFolder(folder, books, rootPath))
        || Path.GetDirectoryName(Resolve(Path.GetFullPath(folder, rootPath))) == Resolve(Path.Combine(rootPath, AssetUpdate));

    static bool IsFolder(string path, string folder, string rootPath) =>
        Resolve(Path.GetFullPath(path, rootPath)) == Resolve(Path.Combine(rootPath, folder));

    static string Resolve(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    [GeneratedRegex("^((cover|preview|big)_update|(cover|preview)_own|big_own[0-9]*)$")]
    private static partial Regex BookName();
}
