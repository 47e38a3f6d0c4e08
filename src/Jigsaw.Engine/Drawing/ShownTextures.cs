namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Forgets the pixels of pictures that no part of the scene has shown for a while, such as those of screens left behind: a
/// decoded picture takes tens of times the memory of its file.
/// </summary>
sealed class ShownTextures
{
    // Drawn frames, not time: a still screen draws none, and keeps what it shows.
    const int FramesUnshown = 120;

    HashSet<Texture> before = [], now = [];
    int frames;

    public void Add(Texture texture) => now.Add(texture);

    public void EndFrame()
    {
        if (++frames < FramesUnshown)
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
    }
}
