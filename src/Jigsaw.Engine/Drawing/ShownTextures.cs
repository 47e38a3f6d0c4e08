namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Forgets the pixels of pictures that no part of the scene has shown for a while, such as those of screens left behind: a
/// decoded picture takes tens of times the memory of its file.
/// </summary>
sealed class ShownTextures
{
    // Drawn frames, or game time once a second frame is drawn: a still screen draws none, and keeps what it shows, and each stretch
    // begins with a frame that takes in all that can show. Screens that draw only a few frames, as most pages do, would otherwise
    // hold the pictures of those left behind for minutes.
    const int FramesUnshown = 120;
    const double SecondsUnshown = 1;

    static int listsMade;

    readonly long id = Interlocked.Increment(ref listsMade);
    HashSet<Texture> before = [], now = [];
    int frames;
    double stretchStart;

    // Counts the swaps, so that a texture's mark tells whether it is in the set of this stretch of frames.
    int stretch;

    /// <summary>Whether a new stretch of frames has begun, whose set holds none of the textures shown yet.</summary>
    public bool StartsStretch => frames == 0;

    public void Add(Texture texture)
    {
        // Most frames show the pictures of the last; another list that shows the same ones overwrites the marks.
        long mark = id << 32 | (uint)stretch;
        if (texture.ShownMark == mark)
            return;
        texture.ShownMark = mark;
        now.Add(texture);
    }

    /// <param name="seconds">The game's time.</param>
    public void EndFrame(double seconds)
    {
        // Counted as shown now, so that a picture that no frame shows goes as a picture left behind does.
        while (Texture.Decoded.TryDequeue(out WeakReference<Texture>? decoded))
        {
            if (decoded.TryGetTarget(out Texture? texture))
                Add(texture);
        }
        if (frames == 0)
            stretchStart = seconds;
        if (++frames < FramesUnshown && (frames < 2 || seconds - stretchStart < SecondsUnshown))
            return;
        foreach (Texture texture in before)
        {
            if (now.Contains(texture))
                continue;
            // Looked at again, so that it goes once nothing keeps it.
            if (texture.IsKept)
                now.Add(texture);
            else
                texture.Forget();
        }
        before.Clear();
        (before, now, frames) = (now, before, 0);
        stretch++;
    }
}
