using System.Security.Cryptography;
using Jigsaw.Builder.Pipeline;

namespace Jigsaw.Builder.Packages;

/// <summary>A file of the content server, which has the same path there and in the player's data folder.</summary>
sealed record ServerFile(string Key, string Name, string Folder, string Extension, Product Content, int Version)
{
    /// <summary>The game turns this address into the one in its settings, so any server can serve the folder.</summary>
    const string Address = "https://content.jigsaw.invalid/";

    const int VersionDigits = 7;

    /// <summary>The version follows the content, so a changed file is fetched again without anyone having to count.</summary>
    public ServerFile(string key, string name, string folder, string extension, Product content)
        : this(key, name, folder, extension, content, VersionOf(content.Key)) { }

    public string Path => $"{Folder}/{Name}{Extension}";

    public static int VersionOf(Fingerprint content) => Convert.ToInt32(content.Hex[..VersionDigits], 16);

    /// <summary>The table that tells the game where the files are. This reads them all.</summary>
    public static byte[] Table(IEnumerable<ServerFile> files)
    {
        var table = new GameTable(
            "Name", "DownUrl", "SaveRootPath", "SaveFileName", "Size", "Md5", "IsUnzip", "UnzipPath", "IsDeleAfterUnzip");
        foreach (ServerFile file in files)
        {
            byte[] bytes = file.Content.Read();
            table.Add(file.Key, file.Version, file.Name, Address + file.Path, file.Folder, file.Name + file.Extension,
                bytes.Length, Convert.ToHexStringLower(MD5.HashData(bytes)), 0, "", 0);
        }
        return table.ToBytes();
    }
}
