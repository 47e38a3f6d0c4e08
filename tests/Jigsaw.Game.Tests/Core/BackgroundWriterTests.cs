/*
 * Checks when a background writer makes its passes: after work is queued, again while a pass
 * reports work left or throws, and a last time on Stop. The tests stand in for the real work with
 * a counter, waiting: Queue raises it, TakeAll empties it and notes the amount in passes, and the
 * last pass counts itself in lastPasses. The writer works on its own thread, so the tests wait for
 * conditions or for a quiet time before they judge.
 */
using System.Collections.Concurrent;
using Jigsaw.Game.Core.Storage;

namespace Jigsaw.Game.Tests.Core;

public sealed class BackgroundWriterTests : IDisposable
{
    // Short, so that a test sees many pauses go by; the game's own writers pause for half a second.
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// Ten pauses, 500 ms, in which a writer that fails to sleep would show itself by further
    /// passes.
    /// </summary>
    static readonly TimeSpan Quiet = 10 * Pause;
    /// <summary>
    /// Only a failing test waits this long.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly HeadlessGame game = HeadlessGame.Empty();

    // How many queued items each pass took.
    readonly ConcurrentQueue<int> passes = new();
    /// <summary>
    /// Raised by the test and emptied by the writer's thread, hence the Interlocked calls;
    /// lastPasses is read only after Stop.
    /// </summary>
    int waiting, lastPasses;

    public void Dispose() => game.Dispose();

    [Fact]
    public void With_nothing_queued_the_writer_makes_no_pass_until_it_stops()
    {
        BackgroundWriter writer = Start(TakeAll);

        Thread.Sleep(Quiet);
        Assert.Empty(passes);

        writer.Stop();
        Assert.Equal(1, lastPasses);
    }

    [Fact]
    public void Work_queued_during_a_pass_is_taken_by_one_more_pass_and_then_the_writer_sleeps()
    {
        using var inFirstPass = new SemaphoreSlim(0);
        using var endFirstPass = new ManualResetEventSlim();
        BackgroundWriter writer = Start(() =>
        {
            // Has to be read before TakeAll, which adds an entry to passes.
            bool isFirst = passes.IsEmpty;
            bool isWorkLeft = TakeAll();
            if (isFirst)
            {
                inFirstPass.Release();
                endFirstPass.Wait();
            }
            return isWorkLeft;
        });

        Queue(writer, items: 1);
        // From here the first pass has taken its item and is held open, so what is queued next
        // surely falls into a running pass.
        Assert.True(inFirstPass.Wait(Patience));
        Queue(writer, items: 1);
        Queue(writer, items: 2);
        endFirstPass.Set();
        WaitFor(() => passes.Count == 2);
        Thread.Sleep(Quiet);
        writer.Stop();

        // The two calls made during the pass, with 1 and 2 items, are served together by a single
        // pass.
        Assert.Equal([1, 3], passes);
    }

    [Fact]
    public void A_pass_that_leaves_work_or_fails_is_followed_by_another_until_the_work_is_done()
    {
        Func<bool>[] inTurn = [() => true, () => throw new IOException("disk away"), () => false];
        BackgroundWriter writer = Start(() =>
        {
            // The number of earlier passes picks the turn: the first reports work left, the second
            // throws and the third is done.
            int turn = passes.Count;
            passes.Enqueue(0);
            return inTurn[turn]();
        });

        writer.Queued();
        WaitFor(() => passes.Count == inTurn.Length);
        Thread.Sleep(Quiet);
        writer.Stop();

        Assert.Equal(inTurn.Length, passes.Count);
        game.Log.ExpectError("disk away");
    }

    [Fact]
    public void Stop_cuts_the_pause_short_and_the_last_pass_takes_what_is_queued()
    {
        // With a pause of an hour, only Stop can bring about a pass within the test's patience.
        BackgroundWriter writer = Start(TakeAll, pause: TimeSpan.FromHours(1));
        Queue(writer, items: 2);

        // Stopping on another thread lets the test fail after a time limit instead of hanging.
        var stopping = new Thread(writer.Stop);
        stopping.Start();
        Assert.True(stopping.Join(Patience));

        Assert.Empty(passes);
        Assert.Equal((1, 0), (lastPasses, waiting));
    }

    static void WaitFor(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, Patience));

    BackgroundWriter Start(Func<bool> pass, TimeSpan? pause = null) => new("Test writer", pass, () =>
    {
        lastPasses++;
        waiting = 0;
    }, pause ?? Pause);

    void Queue(BackgroundWriter writer, int items)
    {
        // The items are counted before the writer is told, so the pass that this wakes finds them.
        Interlocked.Add(ref waiting, items);
        writer.Queued();
    }

    bool TakeAll()
    {
        // Takes the amount and sets it to zero in one step, so items queued at that moment are not
        // lost.
        passes.Enqueue(Interlocked.Exchange(ref waiting, 0));
        return false;
    }
}
