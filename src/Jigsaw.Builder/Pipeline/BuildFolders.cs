namespace Jigsaw.Builder.Pipeline;

/// <summary>Where a build reads and writes.</summary>
sealed record BuildFolders(string Repository)
{
    public string Assets => Path.Combine(Repository, "assets");
    public string Content => Path.Combine(Repository, "artifacts", "content");
    public string Cache => Path.Combine(Repository, "artifacts", "cache");
    public string Sheets => Path.Combine(Repository, "artifacts", "sheets");

    /// <summary>The repository in which this program was built.</summary>
    public static BuildFolders AroundProgram()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Jigsaw.slnx")))
                return new(folder.FullName);
        }
        throw new DirectoryNotFoundException("The builder is not inside the repository: name it with --repository.");
    }

    /// <summary>The matching files at any depth under a folder of "assets", in an order that is the same on every machine.</summary>
    public IEnumerable<string> Sources(string folder, string pattern)
    {
        string path = Path.Combine(Assets, folder);
        return Directory.Exists(path)
            ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories).OrderBy(Describe, StringComparer.Ordinal)
            : [];
    }

    /// <summary>A path as messages show it: from the repository, with forward slashes.</summary>
    public string Describe(string path) => Path.GetRelativePath(Repository, path).Replace('\\', '/');
}
