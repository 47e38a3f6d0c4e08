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

    // A board zoomed in and panned across would keep the large bakes of every piece that it passed. Out of the view for about a
    // second, or beyond a view's worth of pixels, a quad is baked again at this side, about that of a piece on a whole board,
    // and is sharp again soon after it comes back. One hidden within the view keeps its bake, as it may show again at once.
    const int LargestSideOutOfView = 128;
    const int FramesOutOfView = 60;

    /// <summary>
    /// Small bakes go ahead of the limit on what is baked at once, which the visible quads fill while a zoomed board is panned, a
    /// few in each frame.
    /// </summary>
    const int MostShrunkInAFrame = 8;

    /// <summary>How much may be baked at once on other threads, so that a bake that is ordered soon shows.</summary>
    const int RefinedPixelsAtOnce = 1_200_000;

    static readonly Action wake = Stage.Invalidate;
    static readonly WaitCallback make = Make;
    static readonly Comparison<Quad> byLeaving = static (one, other) => one.seenInFrame.CompareTo(other.seenInFrame);

    readonly List<BakeOrder> due = [];
    readonly ConcurrentQueue<BakeOrder> made = new();
    readonly List<Quad> large = [], away = [];

    // The frame in which each quad out of view was ordered baked small. What is made for it is shown only once the visible quads
    // are known: one seen since has come back, and keeps its large bake.
    readonly Dictionary<Quad, int> shrinking = [];
    readonly List<BakeOrder> shrunk = [];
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
            if (shrinking.ContainsKey(order.Quad))
                shrunk.Add(order);
            else
                Take(order);
        }
    }

    /// <param name="mayPostpone">False to have every quad baked for its size now.</param>
    public void Consider(Quad quad, float sideOnDevice, bool mayPostpone)
    {
        if (quad.BakedSide is not { } side)
            return;
        quad.seenInFrame = frame;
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
            Take(order);
        due.Clear();
    }

    /// <summary>
    /// Bakes smaller the large bakes of quads out of the view, those that left it first before the others: once they have been out
    /// for a while, or at once while they hold more pixels between them than the view has.
    /// </summary>
    public void ShrinkOutOfView(Rect view, int viewPixels)
    {
        const int BytesPerPixel = 4;
        foreach (BakeOrder order in shrunk)
        {
            if (shrinking.Remove(order.Quad, out int orderedIn) && order.Quad.seenInFrame > orderedIn)
                order.Discard();
            else
                Take(order);
        }
        shrunk.Clear();
        away.Clear();
        long awayBytes = 0;
        for (int i = large.Count - 1; i >= 0; i--)
        {
            Quad quad = large[i];
            if (quad.BakedSide is not > LargestSideOutOfView)
            {
                quad.isWatchedOutOfView = false;
                large[i] = large[^1];
                large.RemoveAt(large.Count - 1);
            }
            else if (quad.seenInFrame != frame && quad.BakeOrderedBy != this && quad.Bounds is { } local
                && !local.Transformed(quad.Object.LocalToWorld).Overlaps(view))
            {
                away.Add(quad);
                awayBytes += quad.BakedBytes;
            }
        }
        away.Sort(byLeaving);
        for (int i = 0; i < Math.Min(away.Count, MostShrunkInAFrame); i++)
        {
            if (awayBytes <= (long)viewPixels * BytesPerPixel && frame - away[i].seenInFrame < FramesOutOfView)
                break;
            awayBytes -= away[i].BakedBytes;
            shrinking[away[i]] = frame;
            Refine(away[i].OrderBake(LargestSideOutOfView));
        }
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
        large.ForEach(quad => quad.isWatchedOutOfView = false);
        large.Clear();
        away.Clear();
        shrunk.ForEach(order => order.Discard());
        shrunk.Clear();
        shrinking.Clear();
    }

    void Take(BakeOrder order)
    {
        Quad quad = order.Quad;
        quad.TakeBake(order);
        if (order.Side > LargestSideOutOfView && !quad.isWatchedOutOfView)
        {
            quad.isWatchedOutOfView = true;
            large.Add(quad);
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
