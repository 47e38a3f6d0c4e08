/*
 * Kills a real game process in the middle of an errand and checks that a new start on the same
 * folder has lost at most the last few moves. A seed picks the errand and the frame, so a failure
 * can be repeated from its number, apart from timing. Rehearsal supplies the frames to choose from
 * and the holdings that are allowed, and its Perform runs the process that is killed. A Player in
 * this process then reads what was kept, finishes a begun puzzle and completes a bought download.
 */
using Jigsaw.Errands;
using Xunit.Abstractions;

namespace Jigsaw.Trials.Tests.Kills;

public sealed class KillTests(ITestOutputHelper output)
{
    /// <summary>
    /// A process ended by a signal reports 128 plus the signal's number, and SIGKILL is 9.
    /// </summary>
    const int Killed = 128 + 9;

    public static TheoryData<int> Kills => Seeds.OrFirst(2);

    // The writer's thread may have to wait for a processor while all the other tests run.
    static int FramesThatMayBeLost => Clock.FramesPerSecond * (Seeds.AreChosen ? 1 : 3);

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_killed_game_starts_again_with_all_but_the_last_moves(int seed)
    {
        var random = new Random(seed);
        // Seeds 1, 4, 7 and so on play a puzzle. The others pick from the rest of the list, never
        // index 0: seed 0 takes index 1.
        Errand errand = seed % 3 == 1 ? Errand.Named(Errand.Play) : Errand.All[1 + (seed - seed / 3) % (Errand.All.Count - 1)];
        using var data = new TemporaryFolder();
        var rehearsal = Rehearsal.Prepare(errand, data.FullPath);
        int frame = PickFrame(rehearsal, errand, random);

        var (seen, end) = rehearsal.Perform(data.FullPath, frame, FramesThatMayBeLost, process =>
        {
            // Somewhere in the next frame or the one after it.
            Thread.Sleep(TimeSpan.FromSeconds(2 * Clock.FrameSeconds * random.NextDouble()));
            process.Kill();
        });
        Assert.True(end.ExitCode == Killed, $"Seed {seed}: the game ended by itself. {end.Errors}");

        using var player = new Player(errand.OptionsFor(data.FullPath));
        Holdings kept = Holdings.Now;
        rehearsal.AssertWhole(kept, seen[^1].Holdings);
        player.WaitForLobby().Wait(1);
        // Reaching the lobby must not take back anything that was there right after the start.
        rehearsal.AssertWhole(Holdings.Now, kept);

        int lostFrames = kept.IsBegun ? ResumePuzzle(player, seen) : 0;
        Assert.InRange(lostFrames, 0, FramesThatMayBeLost);
        if (kept.Packages == Errand.DownloadedPackage)
            FinishDownload(player);
        output.WriteLine("Inputs: 1");
        output.WriteLine($"Reached: {errand.Name.Replace(' ', '-')}");
        output.WriteLine($"Killed \"{errand.Name}\" after frame {seen[^1].Frame}; the oldest lost move was {lostFrames} frames old.");
    }

    // Most frames write nothing, so half of the kills are aimed at one that does.
    static int PickFrame(Rehearsal rehearsal, Errand errand, Random random)
    {
        int[] turns = rehearsal.Turns;
        // Stops one frame early, because the kill follows up to two frames later: for a change in
        // frame 300 it waits for frame 299.
        if (random.Next(2) == 0 && errand.Name != Errand.Play)
            return turns[random.Next(turns.Length)] - 1;
        // Playing and downloading are not killed before their first change of holdings.
        int first = errand.Name is Errand.Play or Errand.Download ? turns[0] : 0;
        return random.Next(first, rehearsal.Moments.Count);
    }

    /// <returns>How many frames before the kill the first move that is now missing was made.</returns>
    static int ResumePuzzle(Player player, List<Moment> seen)
    {
        player.ReachHome().LoadPuzzle().Game.RunUntil(() => GameControl.GetInstance().IsBoardBuilt);
        int[] kept = player.Board.PlacedPieces;
        // If the last reported frame is 500 and a missing piece was first seen placed in frame
        // 470, 30 frames are lost. With no piece missing, the last moment is compared with itself
        // and gives 0.
        int lostFrames = seen[^1].Frame - (seen.Find(moment => moment.Placed.Except(kept).Any()) ?? seen[^1]).Frame;

        // The kill may have come after the last piece, and then only the completion is left to
        // wait for.
        if (player.Board.UnplacedCount > 0)
            player.WaitUntilGone(GameDef.LoadBigImageLayer).Solve();
        player.WaitForCompletion();
        Assert.True(Holdings.Now.IsFinished);
        return lostFrames;
    }

    static void FinishDownload(Player player)
    {
        Errand.AwaitPictures(player.ReachHome().OpenPackage(Errand.DownloadedPackage.IntParse()));

        string pictures = Path.Combine(ContentPaths.BigImage, Errand.DownloadedPackage);
        string served = Path.Combine(ContentFolder.Locate(), "server", pictures), stored = Path.Combine(player.Game.DataPath, pictures);
        // The names are compared first, so that a missing or surplus file shows as such before the
        // contents are read.
        Assert.Equal(Folders.Files(served), Folders.Files(stored));
        Assert.All(Folders.Files(served), file =>
            Assert.Equal(File.ReadAllBytes(Path.Combine(served, file)), File.ReadAllBytes(Path.Combine(stored, file))));
    }
}
