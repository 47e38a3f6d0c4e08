namespace Jigsaw.Engine.Drawing;

/// <summary>Keeps textures from freeing their pixels while bakes on other threads read them.</summary>
static class TextureReaders
{
    static readonly ReaderWriterLockSlim gate = new();

    // Bakes are counted by the era in which they began, so that pixels let go of in one era can be freed once the bakes of that era
    // are done, however many begin meanwhile.
    static readonly int[] reading = new int[2];
    static readonly List<IDisposable> retired = [], draining = [];
    static int era, drainingEra;

    /// <summary>For a bake: any number may read at once.</summary>
    public static Hold Read()
    {
        gate.EnterReadLock();
        while (true)
        {
            int began = Volatile.Read(ref era);
            Interlocked.Increment(ref reading[began & 1]);
            if (Volatile.Read(ref era) == began)
                return new(isFreeing: false, began);
            Interlocked.Decrement(ref reading[began & 1]);
        }
    }

    /// <summary>For a texture about to free its pixels: waits for the bakes that read now.</summary>
    public static Hold Free()
    {
        gate.EnterWriteLock();
        return new(isFreeing: true, 0);
    }

    /// <summary>
    /// Frees pixels that no new bake can find, once the bakes that may have found them before are done. Main thread only, and
    /// only what no frame reads afterwards.
    /// </summary>
    public static void Retire(IDisposable pixels) => retired.Add(pixels);

    /// <summary>Frees what was retired and can no longer be read. Main thread only, between frames.</summary>
    public static void FreeRetired()
    {
        if (draining.Count > 0)
        {
            if (Volatile.Read(ref reading[drainingEra & 1]) > 0)
                return;
            draining.ForEach(static pixels => pixels.Dispose());
            draining.Clear();
        }
        if (retired.Count == 0)
            return;
        draining.AddRange(retired);
        retired.Clear();
        drainingEra = era;
        Interlocked.Increment(ref era);
    }

    public readonly struct Hold(bool isFreeing, int era) : IDisposable
    {
        public void Dispose()
        {
            if (isFreeing)
            {
                gate.ExitWriteLock();
                return;
            }
            Interlocked.Decrement(ref reading[era & 1]);
            gate.ExitReadLock();
        }
    }
}
