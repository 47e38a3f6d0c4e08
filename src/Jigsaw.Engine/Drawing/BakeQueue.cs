namespace Jigsaw.Engine.Drawing;

/// <summary>Decides which visible quads are baked before a frame, and bakes them on all cores.</summary>
sealed class BakeQueue
{
    // In baked pixels per device pixel. The range spares a zoom from baking at every step.
    const float Coarsest = 1, Ideal = 1.4f, Finest = 1.9f;

    // While a quad grows or shrinks, its bake is scaled as far as this, and suits its size again once the size holds: baking
    // hundreds of pieces in each frame of a zoom would cost more than drawing them. A baked pixel may then cover two device pixels across.
    const float CoarsestWhileResized = 0.5f, FinestWhileResized = 4;

    /// <summary>How long a size must hold before it is baked for, about a pause between two steps of a wheel.</summary>
    const int SettlingFrames = 9;

    /// <summary>A change of size smaller than this share is not a resizing, so that rounding cannot keep a quad from settling.</summary>
    const float HeldShare = 0.01f;

    const int SmallestSide = 16, LargestSide = 1024;

    /// <summary>How much is baked anew in one frame merely to suit a new size.</summary>
    const int RefinedPixelsPerFrame = 600_000;

    readonly List<(Quad Quad, int Side)> due = [];
    int refinedPixels, frame;

    /// <summary>Whether some quad has to wait for a later frame.</summary>
    public bool HasBacklog { get; private set; }

    /// <summary>The frame at which the last quad waiting for its size to hold may be baked for it, if any waits.</summary>
    public int? SettlesAt { get; private set; }

    public void Begin(int frame) => (refinedPixels, HasBacklog, SettlesAt, this.frame) = (0, false, null, frame);

    /// <param name="mayPostpone">False to have every quad baked for its size now.</param>
    public void Consider(Quad quad, float sideOnDevice, bool mayPostpone)
    {
        if (quad.BakedSide is not { } side)
            return;
        if (Math.Abs(sideOnDevice - quad.shown.Side) > HeldShare * quad.shown.Side)
            quad.shown = (sideOnDevice, frame);
        bool isSettled = !mayPostpone || frame - quad.shown.SinceFrame >= SettlingFrames;
        if (Suits(side, sideOnDevice, Coarsest, Finest))
            return;
        if (!isSettled && side > 0 && Suits(side, sideOnDevice, CoarsestWhileResized, FinestWhileResized))
        {
            SettlesAt = Math.Max(SettlesAt ?? 0, quad.shown.SinceFrame + SettlingFrames);
            return;
        }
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

    static bool Suits(int side, float sideOnDevice, float coarsest, float finest) =>
        side >= Side(sideOnDevice * coarsest) && side <= Side(sideOnDevice * finest);

    static int Side(float pixels) => (int)Math.Clamp(pixels, SmallestSide, LargestSide);
}
