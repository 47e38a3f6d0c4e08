using Jigsaw.Errands;

namespace Jigsaw.Trials.Tests;

/// <summary>The data folder of someone who has finished a picture, begun others and downloaded a package. Tests copy it.</summary>
public sealed class PlayedProfile : IDisposable
{
    public const string Downloaded = Errand.DownloadedPackage;

    readonly TemporaryFolder data = new();

    public PlayedProfile()
    {
        Errand download = Errand.Named(Errand.Download);
        download.Prepare(FullPath);
        using var player = new Player(download.OptionsFor(FullPath));
        download.Run(player);
        player.Restart().ReachHome().Reaches(120).StartPuzzle().Solve().ClaimReward().LeaveCompletion();

        // Between them, every field that a record can have.
        KeepRecord(player.StartPuzzle(picture: 1).DragHome(0, 5));
        KeepRecord(Scatter(player.StartPuzzle(picture: 2, rotation: true)));
        KeepRecord(Scatter(player.StartPuzzle(picture: 3, pieces: 48, square: true)));
        KeepRecord(Scatter(player.StartPuzzle(picture: 4, pieces: 192, inParts: true)));
        Holdings = Holdings.Now;
    }

    public string FullPath => data.FullPath;

    public Holdings Holdings { get; }

    /// <summary>The saved records of the first package, by picture.</summary>
    public Dictionary<int, byte[]> Records { get; } = [];

    public void Dispose() => data.Dispose();

    // Beside their cells, so that the first three join and the fourth lies alone.
    static Player Scatter(Player player)
    {
        foreach (int piece in (int[])[0, 1, 2, 10])
            player.DragPiece(piece, player.Board.HomeOf(piece) + new Vector2(0.45f * player.Board.CellSide));
        return player;
    }

    void KeepRecord(Player player)
    {
        int picture = GameControl.GetInstance().Screen.layerParam.imageIndex;
        player.Click("battleSettingBtn").Click("exitBtn").Wait(1).Restart().ReachHome();
        Records[picture] = SqliteHelper.GetInstance().GetBytes(new PuzzleToFileBaseData(Player.FirstPackage, picture).StoreKey)!;
    }
}

/// <summary>The tests that share one <see cref="PlayedProfile"/>.</summary>
[CollectionDefinition(nameof(PlayedProfile))]
public sealed class PlayedProfileTests : ICollectionFixture<PlayedProfile>;
