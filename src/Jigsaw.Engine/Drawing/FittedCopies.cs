using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A picture's copies at the sizes at which it keeps being drawn, made only once it has been drawn at one in a few frames: one that
/// grows or shrinks in every frame would need a copy per frame. A few sizes are kept, since one sprite often serves several.
/// </summary>
sealed class FittedCopies : IDisposable
{
    /// <summary>The frames in which a picture is drawn at one size before it is given a copy at that size.</summary>
    public const int FramesBeforeCopy = 3;

    const int MostSizes = 3;

    readonly List<Entry> entries = [];
    long uses;

    /// <summary>The copy for a size, if there is one.</summary>
    /// <param name="frame">The frame that draws it.</param>
    /// <param name="isWanted">Whether a copy should now be made and kept.</param>
    public SKImage? Find(in Key key, int frame, out bool isWanted)
    {
        int index = IndexOf(key);
        if (index < 0)
        {
            if (entries.Count == MostSizes)
                Forget(LeastRecentlyUsed());
            entries.Add(new(key, null, 1, frame, ++uses));
            isWanted = false;
            return null;
        }
        Entry found = entries[index];
        int frames = found.Frames + (found.LastFrame == frame ? 0 : 1);
        entries[index] = found with { Frames = frames, LastFrame = frame, LastUse = ++uses };
        isWanted = found.Copy is null && frames >= FramesBeforeCopy;
        return found.Copy;
    }

    /// <summary>Keeps a copy made for a size that <see cref="Find"/> wanted one for.</summary>
    public void Keep(in Key key, SKImage copy)
    {
        int index = IndexOf(key);
        entries[index] = entries[index] with { Copy = copy };
    }

    /// <summary>Lets go of the copies that no frame since <paramref name="frame"/> has drawn.</summary>
    /// <returns>Whether any copy is left.</returns>
    public bool DropUnusedSince(int frame)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].LastFrame < frame)
                Forget(i);
        }
        return Count > 0;
    }

    /// <summary>The sizes for which copies are kept.</summary>
    public int Count => entries.Count(entry => entry.Copy is not null);

    // A picture that is being recorded for drawing elsewhere holds its own reference to a copy.
    public void Dispose()
    {
        while (entries.Count > 0)
            Forget(entries.Count - 1);
    }

    int IndexOf(in Key key)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Key == key)
                return i;
        }
        return -1;
    }

    int LeastRecentlyUsed()
    {
        int oldest = 0;
        for (int i = 1; i < entries.Count; i++)
        {
            if (entries[i].LastUse < entries[oldest].LastUse)
                oldest = i;
        }
        return oldest;
    }

    void Forget(int index)
    {
        entries[index].Copy?.Dispose();
        entries.RemoveAt(index);
    }

    /// <summary>What a copy depends on.</summary>
    /// <param name="Size">In device pixels.</param>
    /// <param name="Area">For a sliced picture, the size over which it is sliced, in local units; otherwise zero.</param>
    /// <param name="BorderUnit">For a sliced picture, the size of a border's pixel in the same units.</param>
    /// <param name="Mirror">-1 where the copy is mirrored across, or up and down, and otherwise 1; both for a turn upside down.</param>
    public readonly record struct Key(SKSizeI Size, Vector2 Area = default, float BorderUnit = 0, SKPoint Mirror = default);

    readonly record struct Entry(Key Key, SKImage? Copy, int Frames, int LastFrame, long LastUse);
}
