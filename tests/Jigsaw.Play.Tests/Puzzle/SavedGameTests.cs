/*
 * Tests the saved record of a puzzle, from play and at the level of its bytes. The first tests
 * play, restart the game and continue the picture; the later ones write or delete records through
 * Records or straight in the database, and read them back with Read. KnownPicture only ever has a
 * hand-made record, while PlayedPicture is the one that StartPuzzle and ContinuePuzzle open when
 * not told otherwise.
 */
using static Jigsaw.Play.Tests.Puzzle.PuzzleSteps;

namespace Jigsaw.Play.Tests.Puzzle;

public sealed class SavedGameTests : IDisposable
{
    // Package "1001", picture 3, 12 pieces played whole, 5 s, piece 0 placed and piece 1 loose in the board's middle.
    const string KnownRecord = "21000000" + "04" + "31303031" + "03000000" + "0C000000" + "000032" + "00000000" + "05000000" + "A808000000";

    // Half a step of the stored position, in each direction.
    const float StoredPixels = 5.1f;

    static readonly PuzzleToFileBaseData KnownPicture = new("1001", 3), PlayedPicture = new(Player.FirstPackage, 0);

    readonly Player player = Player.PastTheTutorial();

    BoardView Board => player.Board;

    /// <summary>
    /// Looked up at each use, so that after a restart it is the instance then in force.
    /// </summary>
    static GameDataToFileCtrl Records => GameDataToFileCtrl.GetInstance();

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_restart_brings_back_placed_pieces_groups_turns_and_the_clock()
    {
        // Pieces 10 and 17 are joined only through 18, so their group has two anchors.
        player.StartPuzzle(48, rotation: true).DragHome(0, 1, 47).JoinAside(new(1.5f, 0.5f), 10, 17, 18).Turn(18);
        // Cell 32 is not the right one for piece 30, so the piece stays loose there. It adds a
        // single piece to the two groups.
        player.JoinAside(new(0.5f, -0.5f), 44, 45).DragPiece(30, Board.HomeOf(32)).Wait(7);
        int[] loose = Board.LoosePieces, turns = [.. Enumerable.Range(0, 48).Select(Board.TurnsOf)];
        Vector2[] points = [.. loose.Select(Board.PointOf)];
        int seconds = Board.Seconds;

        RestartAndContinue();

        Assert.Equal([0, 1, 47], Board.PlacedPieces);
        Assert.Equal([[10, 17, 18], [44, 45]], Board.Groups);
        Assert.Equal(turns, Enumerable.Range(0, 48).Select(Board.TurnsOf));
        Assert.Equal(seconds, Board.Seconds);
        // The pieces get a second to come to rest, but only after the clock has been compared, as
        // waiting moves it on.
        player.Wait(1);
        Assert.All(loose, (piece, i) => AssertNear(points[i], Board.PointOf(piece), StoredPixels));
        // The smaller Z is in front: a loose piece behind a placed one could be hidden by it.
        Assert.All(loose, piece => Assert.True(Board.ObjectOf(piece).WorldPosition.Z < Board.ObjectOf(0).WorldPosition.Z));
        player.Solve().WaitForCompletion();
    }

    [Fact]
    public void A_puzzle_in_parts_continues_beside_its_finished_parts()
    {
        // The two solved parts have 70 pieces each, hence the 140 below. Piece 70 is then numbered
        // within the third part played, whose index is 3 because the order is 0, 1, 3, 2.
        player.StartPuzzle(300, square: true, inParts: true).SolvePart().SolvePart().WaitForBoard().DragHome(70);
        Vector2[] finished = FinishedPieces();

        RestartAndContinue();

        Assert.Equal((3, CustomParam.SquareShape), (CustomParam.partIndex, CustomParam.ShapType));
        Assert.Equal([70], Board.PlacedPieces);
        Assert.Equal(140, FinishedPieces().Length);
        // The finished pieces may come back in another order, so each is compared with the nearest
        // old point.
        Assert.All(FinishedPieces(), point => AssertNear(finished.MinBy(old => Vector2.Distance(old, point)), point));
        player.Solve().WaitForCompletion();

        static Vector2[] FinishedPieces() =>
            [.. GameControl.GetInstance().unplayItems.Select(piece => piece.GetObj().LocalToScreen(default))];
    }

    [Fact]
    public void Quitting_during_a_turn_keeps_the_group_where_the_turn_ends()
    {
        player.StartPuzzle(48, rotation: true).JoinAside(new(1.5f, 1.5f), 9, 10);
        Vector2 pivot = Board.PointOf(10);

        // After 0.05 s the turn is still under way when the game restarts.
        player.ClickAt(pivot).Wait(0.05);
        RestartAndContinue();

        // Piece 9 was one cell left of the pivot, piece 10. A quarter turn clockwise puts it one
        // cell above.
        AssertNear(pivot + new Vector2(0, Board.CellSide), Board.PointOf(9), StoredPixels);
    }

    [Fact]
    public void A_piece_held_beyond_the_screen_at_quitting_spoils_no_other_and_comes_back_within_reach()
    {
        // Pieces 4 and 6 are the neighbours in the same row, which a bad position in the record
        // could spoil. Piece 5 is never released before the restart.
        player.StartPuzzle().DragHome(4, 6).DragPiece(5, Board.HomeOf(10)).Carry(5, new(Screen.Width + 500, Screen.Height + 500));

        RestartAndContinue();

        // The drag works only if piece 5 can be reached again on the board or in the tray.
        Assert.Equal([4, 5, 6], player.DragHome(5).Board.PlacedPieces);
    }

    [Fact]
    public void The_record_keeps_its_exact_bytes_and_a_failed_save_leaves_it_alone()
    {
        player.StartPuzzle().DragHome(0).DragPiece(1, Board.Centre);

        Records.SetNowGameData(KnownPicture, isRotation: false, level: 12, shapType: 0, timeCount: 5);
        // Piece 11 is now marked as out of the tray although it never left it, and the save that
        // follows fails. The record must keep the 5 s of the first save and not the 6 s of the
        // second.
        CustomParam.BlockParams[11].isOutScroll = 1;
        Records.SetNowGameData(KnownPicture, isRotation: false, level: 12, shapType: 0, timeCount: 6);
        player.Restart().ReachHome();

        // The key is the package followed by the picture number: "1001" and 3.
        Assert.Equal(KnownRecord, Convert.ToHexString(SqliteHelper.GetInstance().GetBytes("10013")!));
        Assert.Equal(new(shapType: 1, rotateType: 2, partType: 1), Records.GetSimpleData("1001", 3));
    }

    [Fact]
    public void A_record_that_was_never_read_in_this_run_is_deleted_at_once_and_for_good()
    {
        // Written straight to the database, so Records has not come across it when asked to delete
        // it.
        SqliteHelper.GetInstance().SetBytes("10013", Convert.FromHexString(KnownRecord));

        Records.DeleteGameData(KnownPicture);

        Assert.Null(Read(KnownPicture));
        // The second check, in a new run, shows that the deletion reached the database and not
        // just the memory.
        player.Restart().ReachHome();
        Assert.Null(Read(KnownPicture));
    }

    /// <summary>
    /// Each row overwrites one byte of the known record. It is 33 bytes long, which is 0x21, so the
    /// first row changes nothing and shows that the record is usable; each other row makes a single
    /// setting impossible.
    /// </summary>
    [Theory]
    [InlineData(0, 0x21, true)]
    [InlineData(0, 0x20, false)] // The pieces end early.
    [InlineData(0, 0x22, false)] // Longer than it is.
    [InlineData(5, '2', false)] // Another package.
    [InlineData(13, 13, false)] // No such piece count.
    [InlineData(18, 2, false)] // No such shape.
    [InlineData(19, 51, false)] // A whole picture has no second part,
    [InlineData(19, 1, false)] // and neither has a small one.
    public void A_record_with_impossible_settings_counts_as_none(int offset, int value, bool isUsable)
    {
        byte[] record = Convert.FromHexString(KnownRecord);
        record[offset] = (byte)value;

        Records.SaveNowGameDataToPath(KnownPicture, record);

        Assert.Equal(isUsable, Read(KnownPicture) is not null);
    }

    [Fact]
    public void However_a_record_is_damaged_the_picture_opens_with_every_piece_in_play()
    {
        // Putting the tray out gives the record positions for many loose pieces besides the placed
        // and joined ones, so the damage can hit each kind.
        player.StartPuzzle(48, rotation: true).DragHome(0, 20).JoinAside(new(1.5f, 0.5f), 10, 17, 18).Click("putOutAllBtn").Wait(1);
        player.Restart().ReachHome();
        byte[] sound = SqliteHelper.GetInstance().GetBytes(PlayedPicture.StoreKey)!;

        // The fixed seed damages the bytes in the same way in each run, so a failure can be
        // repeated.
        var random = new Random(1);
        for (int offset = 0; offset < sound.Length; offset++)
        {
            byte[] record = [.. sound];
            // The mask is between 1 and 255, never 0, so the byte always changes. The other bytes
            // are copied fresh from the sound record each time.
            record[offset] ^= (byte)random.Next(1, 256);
            Records.SaveNowGameDataToPath(PlayedPicture, record);

            player.ContinuePuzzle().Wait(0.5);

            int[] inPlay = [.. Board.TrayPieces, .. Board.LoosePieces, .. Board.PlacedPieces];
            // Sorted, the three lists together must be the plain row of numbers: a lost piece
            // leaves a gap, and one in two places appears twice.
            Assert.Equal(Enumerable.Range(0, CustomParam.MaxBlockCount), inPlay.Order());
            Assert.All(Board.LoosePieces, piece => Assert.True(new Rect(default, Screen.Size).Contains(Board.PointOf(piece))));
            // The view is closed here so that the next round opens the picture anew from its next
            // damaged record.
            GameUIManager.GetInstance().GetUIView<BattleLayer>()!.OnClose();
            player.Wait(0.1);
        }
    }

    static BattleLayerParam? Read(PuzzleToFileBaseData picture)
    {
        // The answer comes through a callback and is returned right after the call, so this relies
        // on ReadGameData answering before it returns.
        BattleLayerParam? saved = null;
        Records.ReadGameData(answer => saved = answer, picture.packageID, picture.puzzleIndex);
        return saved;
    }

    void RestartAndContinue() => player.Restart().ReachHome().ContinuePuzzle();
}
