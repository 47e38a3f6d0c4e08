namespace Jigsaw.Game.Core.Storage;

/// <summary>Replaces a file in one step, so that a crash leaves either the old content or the new.</summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] content)
    {
        string draft = path + ".temp";
        using (FileStream stream = File.Create(draft))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
