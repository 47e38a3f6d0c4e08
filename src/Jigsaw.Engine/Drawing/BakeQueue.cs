namespace Jigsaw.Engine.Drawing;

/// <summary>Decides which visible quads are baked before a frame, and bakes them on all cores.</summary>
sealed class BakeQueue
{
    // In baked pixels per device pixel. The range spares a zoom from baking at every step.
    const float Coarsest = 1, Ideal = 1.4f, Finest = 1.9f;
    const int SmallestSide = 16, LargestSide = 1024;

    /// <summary>How much is baked anew in one frame merely to suit a new size.</summary>
    const int RefinedPixelsPerFrame = 600_000;

    readonly List<(Quad Quad, int Side)> due = [];
    int refinedPixels;

    /// <summary>Whether some quad has to wait for a later frame.</summary>
    public bool HasBacklog { get; private set; }

    public void Begin() => (refinedPixels, HasBacklog) = (0, false);

    public void Consider(Quad quad, float sideOnDevice, bool mayPostpone)
    {
        if (quad.BakedSide is not { } side || side >= Side(sideOnDevice * Coarsest) && side <= Side(sideOnDevice * Finest))
            return;
        int wanted = Side(sideOnDevice * Ideal);
        if (side > 0 && mayPostpone && refinedPixels >= RefinedPixelsPerFrame)
        {
            HasBacklog = true;
            return;
        }
        refinedPixels += wanted * wanted;
        due.Add((quad, wanted));
    }

    public void BakeAll()
    {
        if (due.Count == 0)
            return;
        Parallel.ForEach(due, static job => job.Quad.Bake(job.Side));
        due.Clear();
    }

    static int Side(float pixels) => (int)Math.Clamp(pixels, SmallestSide, LargestSide);
}
