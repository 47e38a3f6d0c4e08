using System.IO.MemoryMappedFiles;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// The full-size pictures that a bake works in before it keeps only what shows, kept from one bake to the next. Made anew for
/// each bake, pictures of a few megabytes each scatter the C library's heaps, which then hold tens of megabytes that they cannot
/// give back. These are mapped from the system on their own, and so go back to it whole when let go. Safe on any thread; each
/// bake takes a set of its own.
/// </summary>
sealed class BakeScratch : IDisposable
{
    /// <summary>
    /// How much waits between bakes: a few sets for pieces that fill the screen, about as many as are baked at once while a zoom
    /// settles. Those that all cores take while a board opens go back to the system.
    /// </summary>
    const long KeptBytes = 32 << 20;

    static readonly Lock gate = new();
    static readonly Stack<BakeScratch> idle = [];
    static long idleBytes;
    static int era;

    readonly int takenIn;
    Pixels? colors, coverage, result;

    BakeScratch(int era) => takenIn = era;

    long Bytes => (colors?.Bytes ?? 0) + (coverage?.Bytes ?? 0) + (result?.Bytes ?? 0);

    /// <summary>A set that no other bake is using, to be given back with <see cref="GiveBack"/>.</summary>
    public static BakeScratch Take()
    {
        lock (gate)
        {
            if (!idle.TryPop(out BakeScratch? scratch))
                return new(era);
            idleBytes -= scratch.Bytes;
            return scratch;
        }
    }

    public static void GiveBack(BakeScratch scratch)
    {
        lock (gate)
        {
            if (scratch.takenIn == era && idleBytes + scratch.Bytes <= KeptBytes)
            {
                idle.Push(scratch);
                idleBytes += scratch.Bytes;
                return;
            }
        }
        scratch.Dispose();
    }

    /// <summary>Lets every set go, once the bakes that use one now are done, as when a screen full of pieces has closed.</summary>
    public static void LetGo()
    {
        BakeScratch[] left;
        lock (gate)
        {
            era++;
            left = [.. idle];
            idle.Clear();
            idleBytes = 0;
        }
        foreach (BakeScratch scratch in left)
            scratch.Dispose();
    }

    public void Dispose()
    {
        colors?.Dispose();
        coverage?.Dispose();
        result?.Dispose();
    }

    /// <summary>A square of colours, whose pixels are what the last bake left there.</summary>
    public SKBitmap Colors(int side) => View(ref colors, new(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    /// <summary>A square of coverage, whose pixels are what the last bake left there.</summary>
    public SKBitmap Coverage(int side) => View(ref coverage, new(side, side, SKColorType.Alpha8));

    /// <summary>A second square of colours, whose pixels are what the last bake left there.</summary>
    public SKBitmap Result(int side) => View(ref result, new(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    /// <summary>A bitmap over the pixels, grown for the size if need be, which must be disposed before the set is given back.</summary>
    static SKBitmap View(ref Pixels? pixels, SKImageInfo format)
    {
        if (pixels is null || pixels.Bytes < format.BytesSize64)
        {
            pixels?.Dispose();
            pixels = new(format.BytesSize64);
        }
        var bitmap = new SKBitmap();
        if (!bitmap.InstallPixels(format, pixels.Address, format.RowBytes))
            throw new InvalidOperationException($"A bake could not draw into {format.Width} x {format.Height} pixels.");
        return bitmap;
    }

    /// <summary>Memory of its own, outside the C library's heaps and the collector's.</summary>
    sealed unsafe class Pixels : IDisposable
    {
        readonly MemoryMappedFile file;
        readonly MemoryMappedViewAccessor view;

        public Pixels(long bytes)
        {
            file = MemoryMappedFile.CreateNew(null, bytes);
            view = file.CreateViewAccessor();
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            (Address, Bytes) = ((IntPtr)(start + view.PointerOffset), bytes);
        }

        public IntPtr Address { get; }

        public long Bytes { get; }

        public void Dispose()
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            file.Dispose();
        }
    }
}
