/*
 * Exercises the worker pool behind ThreadTool inside a headless game. Jobs run on worker threads,
 * while their continuations run on the main thread and add words to the shared queue, whose
 * contents and order the tests compare. xUnit builds a new instance for each test, so each starts
 * with its own game and an empty queue, and Dispose ends that game.
 */
using System.Collections.Concurrent;

namespace Jigsaw.Game.Tests.Core;

public sealed class ThreadToolTests : IDisposable
{
    const int Hour = 3_600_000;

    readonly HeadlessGame game = HeadlessGame.Empty();
    readonly ConcurrentQueue<string> done = new();

    static ThreadTool Pool => ThreadTool.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_result_reaches_the_main_thread_and_a_failure_only_the_log()
    {
        Tag failing = Pool.AsyncFunction(_ => throw new InvalidOperationException("broken job"), Note("never"))!;
        Pool.AsyncFunction(null, () => throw new InvalidOperationException("broken continuation"));
        Pool.AsyncFunction(_ => Stage.IsMainThread, jobWasOnMain => done.Enqueue($"{jobWasOnMain} {Stage.IsMainThread}"));

        // Both conditions are needed, as the jobs finish in no fixed order. A continuation run
        // after the failed job would add "never" and break the exact comparison below.
        game.RunUntil(() => !done.IsEmpty && ((ThreadTool.MissionTag)failing).Status == ThreadTool.MissionStatus.error);

        Assert.Equal(["False True"], done);
        Assert.True(game.Log.Contains("broken job") && game.Log.Contains("broken continuation"));
    }

    [Fact]
    public void Short_delays_follow_game_time_and_long_ones_the_wall_clock()
    {
        Pool.DelayTask(4.99f, Note("short"));
        Pool.DelayTask(90, Note("long"));

        // The clock leaps 89 seconds in one step. A short delay that followed the clock would be
        // overdue by now, while the long one still has a second to go.
        game.Time.Advance(TimeSpan.FromSeconds(89));
        game.Step();
        Assert.Empty(done);

        // Six seconds carry the clock to 95 and game time past 4.99, so the long delay ends first.
        game.Run(6);
        Assert.Equal(["long", "short"], done);
    }

    [Fact]
    public void An_eleventh_job_waits_for_a_worker_and_an_interruption_frees_one()
    {
        Tag[] sleepers = [.. Enumerable.Range(0, 10).Select(_ => Pool.AsyncFunction(_ => Pool.AutoDormancy(Hour), Note("slept"))!)];
        Tag eleventh = Pool.AsyncFunction(_ => { }, Note("eleventh"))!;
        game.Step();
        Assert.Empty(done);

        Pool.InterruptMission(sleepers[3], Note("aborted"));
        // The mission is already aborted, so this callback must not run, nor the one for the
        // finished eleventh job below.
        Pool.InterruptMission(sleepers[3], Note("aborted twice"));
        game.Step();
        Pool.InterruptMission(eleventh, Note("aborted when over"));
        game.Time.Advance(TimeSpan.FromMilliseconds(Hour));
        game.Step();

        Assert.Equal(["aborted", "eleventh", .. Enumerable.Repeat("slept", 9)], done);
    }

    [Fact]
    public void Quit_ends_a_sleeping_worker()
    {
        Thread? worker = null;
        Pool.AsyncFunction(_ =>
        {
            worker = Thread.CurrentThread;
            Pool.AutoDormancy(Hour);
        });
        game.Step();

        game.Quit();

        // Checked without waiting, so Quit may return only when the thread has ended.
        Assert.False(worker!.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_job_is_waited_for_but_while_it_waits_outside_and_again_from_the_moment_the_game_ends_that_wait(bool beside)
    {
        using var deadline = new CancellationTokenSource();
        int Job()
        {
            Thread.Sleep(100);
            done.Enqueue("busy");
            return Pool.WaitOutside(
                () =>
                {
                    deadline.Token.WaitHandle.WaitOne();
                    // A thread that the machine wakes late.
                    Thread.Sleep(200);
                    done.Enqueue("woke");
                    return 0;
                },
                deadline.Token);
        }
        if (beside)
            Pool.RunBeside(Job);
        else
            Pool.AsyncFunction(_ => Job());

        Assert.True(Pool.WaitUntilQuiet(TimeSpan.FromSeconds(5)));
        Assert.Equal(["busy"], done);

        // The token tells the pool that the outside wait is over before the thread itself wakes.
        // Without that, the next call could report quiet during the 200 ms and "woke" would be
        // missing.
        deadline.Cancel();
        Assert.True(Pool.WaitUntilQuiet(TimeSpan.FromSeconds(5)));
        Assert.Equal(["busy", "woke"], done);
    }

    [Fact]
    public void The_lock_free_queue_delivers_every_item_once()
    {
        var queue = new ConcurrentLinkedQueue<int>();
        int[] taken = new int[20_000];

        Parallel.For(0, taken.Length, item =>
        {
            // Each iteration adds before it takes, so the queue can't be empty at the take, though
            // the item may be another iteration's. That is why the results are sorted before the
            // comparison.
            queue.Enqueue(item);
            Assert.True(queue.TryDequeue(out taken[item]));
        });

        Assert.Equal(Enumerable.Range(0, taken.Length), taken.Order());
        Assert.True(queue.IsEmpty);
    }

    Action Note(string word) => () => done.Enqueue(word);
}
