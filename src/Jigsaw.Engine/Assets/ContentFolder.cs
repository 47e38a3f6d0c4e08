namespace Jigsaw.Engine.Assets;

/// <summary>Where the builder's output is, and how it is laid out.</summary>
public static class ContentFolder
{
    /// <summary>The folder of the built-in bundles, and the name of the manifest bundle in it.</summary>
    public const string Bundles = "ab_local";

    public const string ManifestAsset = "AssetBundleManifest";

    /// <summary>The folder of the loose resources.</summary>
    public const string Resources = "resources";

    /// <summary>The loose resource folder that holds sprites.</summary>
    public const string LooseSprites = "Texture";

    /// <summary>Ends the name of a loose file that holds bundle entries. Any other loose file is a text asset.</summary>
    public const string PackedExtension = ".asset";

    /// <summary>The builder writes the manifest last, so with it the rest is there too.</summary>
    public static bool IsBuilt(string contentPath) => File.Exists(Path.Combine(contentPath, Bundles, Bundles));

    /// <summary>"content" beside the program, or else the "artifacts/content" of the repository that it was built in.</summary>
    public static string Locate()
    {
        string programFolder = AppContext.BaseDirectory;
        string installed = Path.Combine(programFolder, "content");
        if (Directory.Exists(installed))
            return installed;

        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            string built = Path.Combine(folder.FullName, "artifacts", "content");
            if (Directory.Exists(built))
                return built;
        }
        return installed;
    }
}
