namespace Jigsaw.Engine.Drawing;

/// <summary>Keeps textures from freeing their pixels while bakes on other threads read them.</summary>
static class TextureReaders
{
    static readonly ReaderWriterLockSlim gate = new();

    /// <summary>For a bake: any number may read at once.</summary>
    public static Hold Read()
    {
        gate.EnterReadLock();
        return new(isFreeing: false);
    }

    /// <summary>For a texture about to free its pixels: waits for the bakes that read now.</summary>
    public static Hold Free()
    {
        gate.EnterWriteLock();
        return new(isFreeing: true);
    }

    public readonly struct Hold(bool isFreeing) : IDisposable
    {
        public void Dispose()
        {
            if (isFreeing)
                gate.ExitWriteLock();
            else
                gate.ExitReadLock();
        }
    }
}
