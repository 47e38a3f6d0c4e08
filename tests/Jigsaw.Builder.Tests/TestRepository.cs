using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Tests;

/// <summary>An empty repository in a temporary folder, to write sources into and build.</summary>
sealed class TestRepository : IDisposable
{
    public BuildFolders Folders { get; } = new(Directory.CreateTempSubdirectory("jigsaw-").FullName);

    public void Write(string source, string text)
    {
        string path = Path.Combine(Folders.Assets, source);
        Files.CreateFolderOf(path);
        File.WriteAllText(path, text);
    }

    public void Build(params ContentStep[] steps) => ContentBuild.Run(Folders, steps);

    /// <summary>Builds, and returns the line with which the build was refused.</summary>
    public string Refusal(params ContentStep[] steps) =>
        Assert.IsType<InvalidDataException>(Assert.ThrowsAny<Exception>(() => Build(steps)).GetBaseException()).Message;

    public string Output(string path) => Path.Combine(Folders.Content, path);

    public IReadOnlyList<BundleEntry> Bundle(string name) =>
        BundleFile.Read(Scrambler.Head(File.ReadAllBytes(Output($"ab_local/{BundleFile.FullName(name)}.ab")))).Entries;

    public void Dispose() => Directory.Delete(Folders.Repository, recursive: true);
}
