/*
 * Plays a real game through its screens in the constructor and quits it, which leaves a data
 * folder with history in it. Copy then gives each trial its own folder to change, so the game must
 * not be disposed before the last copy is made.
 */
namespace Jigsaw.Bench;

/// <summary>The data of someone who has finished some puzzles today, has left one half done and has checked in.</summary>
sealed class PlayedProfile : IDisposable
{
    const string Package = "2";
    const int FinishedPuzzles = 4;

    readonly Player player = Player.PastTheTutorial(new() { StartTime = DateTimeOffset.Now.AddMinutes(-5) });

    public PlayedProfile()
    {
        for (int picture = 0; picture < FinishedPuzzles; picture++)
            player.StartPuzzle(package: Package, picture: picture).Solve().ClaimReward().LeaveCompletion().ReachHome();
        player.Click("UpperBar/dailycheck").Click("ClaimButton").Wait(1).Restart().ReachHome();
        // The loop used pictures 0 to 3, so picture 4 is still untouched; 24 of its 48 pieces stay
        // unsolved.
        player.StartPuzzle(pieces: 48, package: Package, picture: FinishedPuzzles).SolvePart(leave: 24).Game.Quit();
    }

    public TemporaryFolder Copy()
    {
        var copy = new TemporaryFolder();
        foreach (string file in Directory.EnumerateFiles(player.Game.DataPath, "*", SearchOption.AllDirectories))
        {
            string target = copy.PathOf(Path.GetRelativePath(player.Game.DataPath, file));
            // File.Copy does not create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    public void Dispose() => player.Dispose();
}
