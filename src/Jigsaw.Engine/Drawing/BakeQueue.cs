using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Decides which visible quads are baked. A quad without a bake is baked before the frame, on all cores; one whose bake merely no
/// longer suits its size goes on drawing it, scaled, while a new one is made on other threads and shown in a later frame.
/// </summary>
sealed class BakeQueue : IDisposable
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

    /// <summary>How much may be baked at once on other threads, so that a bake that is ordered soon shows.</summary>
    const int RefinedPixelsAtOnce = 1_200_000;

    static readonly Action wake = Stage.Invalidate;
    static readonly WaitCallback make = Make;

    readonly List<BakeOrder> due = [];
    readonly ConcurrentQueue<BakeOrder> made = new();
    int refiningPixels, frame;
    bool isDisposed;

    /// <summary>The frame at which the last quad waiting for its size to hold may be baked for it, if any waits.</summary>
    public int? SettlesAt { get; private set; }

    /// <summary>Whether bakes are being made on other threads; each one that is done asks for a frame.</summary>
    public bool IsRefining => refiningPixels > 0;

    /// <summary>Shows the bakes that are done.</summary>
    public void Begin(int frame)
    {
        (SettlesAt, this.frame) = (null, frame);
        while (made.TryDequeue(out BakeOrder? order))
        {
            refiningPixels -= order.Side * order.Side;
            order.Quad.BakeOrderedBy = null;
            order.Failure?.Throw();
            order.Quad.TakeBake(order);
        }
    }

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
        if (side == 0 || !mayPostpone)
            due.Add(quad.OrderBake(wanted));
        else if (quad.BakeOrderedBy != this && refiningPixels < RefinedPixelsAtOnce)
            Refine(quad.OrderBake(wanted));
    }

    /// <summary>Bakes the quads that cannot do without.</summary>
    public void BakeAll()
    {
        if (due.Count == 0)
            return;
        Parallel.ForEach(due, static order => order.Make());
        foreach (BakeOrder order in due)
            order.Quad.TakeBake(order);
        due.Clear();
    }

    /// <summary>Waits for nothing: what is still being made is thrown away when it is done.</summary>
    public void Dispose()
    {
        lock (made)
        {
            isDisposed = true;
            while (made.TryDequeue(out BakeOrder? order))
                order.Discard();
        }
    }

    void Refine(BakeOrder order)
    {
        refiningPixels += order.Side * order.Side;
        order.Quad.BakeOrderedBy = this;
        ThreadPool.UnsafeQueueUserWorkItem(make, (order, this, Stage.Current));
    }

    static void Make(object? state)
    {
        (BakeOrder order, BakeQueue queue, Stage stage) = ((BakeOrder, BakeQueue, Stage))state!;
        try
        {
            order.Make();
        }
        catch (Exception problem)
        {
            // A worker thread has nobody to tell, so the frame that would have shown the bake fails instead.
            order.Failure = ExceptionDispatchInfo.Capture(problem);
        }
        lock (queue.made)
        {
            if (queue.isDisposed)
            {
                order.Discard();
                return;
            }
            queue.made.Enqueue(order);
        }
        stage.Post(wake);
    }

    static bool Suits(int side, float sideOnDevice, float coarsest, float finest) =>
        side >= Side(sideOnDevice * coarsest) && side <= Side(sideOnDevice * finest);

    static int Side(float pixels) => (int)Math.Clamp(pixels, SmallestSide, LargestSide);
}
