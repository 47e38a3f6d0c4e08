namespace Jigsaw.Testing;

/// <summary>An empty folder that is deleted with all it holds when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string FullPath { get; } = Directory.CreateTempSubdirectory("jigsaw-").FullName;

    public string PathOf(string name) => Path.Combine(FullPath, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(FullPath, recursive: true);
        }
        catch (IOException)
        {
            // A worker of the ended run may still be writing. Litter in the temporary folder is no fault of the test.
        }
    }
}
