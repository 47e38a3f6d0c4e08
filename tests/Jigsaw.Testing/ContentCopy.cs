namespace Jigsaw.Testing;

/// <summary>The built content in a temporary folder, where a test may damage it. Its files are links until they are replaced.</summary>
public sealed class ContentCopy : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly string source = ContentFolder.Locate();

    public ContentCopy()
    {
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string copy = folder.PathOf(Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // A link does not tell its target's length, which the content server must know.
            if (Path.GetRelativePath(source, file).StartsWith("server"))
                File.Copy(file, copy);
            else
                File.CreateSymbolicLink(copy, file);
        }
    }

    public string FullPath => folder.FullPath;

    /// <param name="path">Full, or within this folder.</param>
    public void Replace(string path, byte[] bytes)
    {
        // Writing through the link would damage the real file.
        File.Delete(folder.PathOf(path));
        File.WriteAllBytes(folder.PathOf(path), bytes);
    }

    public byte[] Original(string path) =>
        File.ReadAllBytes(Path.Combine(source, Path.GetRelativePath(FullPath, folder.PathOf(path))));

    public void Dispose() => folder.Dispose();
}
