namespace Jigsaw.Testing;

public sealed partial class Player
{
    /// <summary>The package whose pictures are played unless a test names another.</summary>
    public const string FirstPackage = "1";

    const int CarryFrames = 3;
    const int AllGuidesSeen = 0xff;

    public BoardView Board { get; } = new();

    /// <summary>
    /// Opens a new puzzle as the settings screen would, without going through the lobby, and waits until it can be played.
    /// </summary>
    /// <param name="guides">Leaves the in-game guides as they are; otherwise they count as seen.</param>
    public Player StartPuzzle(
        int pieces = 12, bool square = false, bool rotation = false, bool inParts = false,
        string package = FirstPackage, int picture = 0, bool guides = false)
    {
        if (!guides)
            UserFileData.GetInstance().SetIntForKey("guide_state", AllGuidesSeen);
        GameControl control = GameControl.GetInstance();
        control.SetGameModel(inParts ? GameModel.Nromal : GameModel.UnPart);
        CustomParam.SetShapType(square ? CustomParam.SquareShape : CustomParam.JigsawShape);
        CustomParam.OpenRotate = rotation;
        CustomParam.RefreshBlockParam(pieces, nextPart: false);
        return OpenPlayScreen(new()
        {
            packageID = package,
            imageIndex = picture,
            hardLevelCount = pieces,
            isRotation = rotation,
            shapModuel = CustomParam.ShapType,
            coinGift = control.LevelCoinDict[pieces],
            startGift = control.LevelPrizeDict[pieces],
        });
    }

    /// <summary>Opens a saved puzzle as the list of those in progress would, without going through the lobby.</summary>
    /// <param name="from">The list: the puzzles in progress, the recent ones or the daily ones.</param>
    public Player ContinuePuzzle(string package = FirstPackage, int picture = 0, ImageGameType from = ImageGameType.Progress) =>
        OpenPlayScreen(new() { packageID = package, imageIndex = picture, gameType = from });

    /// <summary>Opens the loading screen for a saved puzzle, which goes on to the play screen or to an apology by itself.</summary>
    public Player LoadPuzzle(string package = FirstPackage, int picture = 0) => Act(() =>
        GameUIManager.GetInstance().OpenView<LoadBigImageLayer>(
            new LoadBigImageLayerParam(package, picture, CustomParam.BlockCounts[0], ImageGameType.Progress, default)));

    /// <summary>Waits until nothing moves on the board and it answers touches.</summary>
    public Player WaitForBoard() => Await("the board to be ready", () => Board.IsReady);

    /// <summary>
    /// Presses a piece, after scrolling the tray to it if need be, and carries its middle to a point without letting go.
    /// </summary>
    public Player Carry(int piece, Vector2 to)
    {
        bool isInTray = WaitForBoard().Board.IsInTray(piece);
        if (isInTray)
            ScrollTrayTo(piece);

        // First straight out of the tray, or far enough for even a short move to be a drag.
        Vector2 start = Board.PointOf(piece);
        Vector2 lifted = isInTray ? start with { Y = Board.Centre.Y } : start + new Vector2(Touches.DragThreshold);
        return Press(start).MoveTo(lifted, frames: 1).MoveTo(to, CarryFrames);
    }

    /// <summary>Drags a piece's middle to a point, and waits until the move is over and saved.</summary>
    public Player DragPiece(int piece, Vector2 to) => Carry(piece, to).Release().FinishMove();

    /// <summary>Drags a piece onto its cell, and turns it upright there.</summary>
    public Player DragHome(int piece)
    {
        if (Board.TurnsOf(piece) != 0)
        {
            // A turned tab may push the piece away from the screen's edge, and so out of snapping range.
            DragPiece(piece, Board.HomeOf(piece)).TurnUpright(piece);
            if (CustomParam.BlockParams[piece].isSuc == 1 || !TouchController.canTouch)
                return this;
        }
        return DragPiece(piece, Board.HomeOf(piece));
    }

    public Player DragHome(params IEnumerable<int> pieces) => pieces.Aggregate(this, (player, piece) => player.DragHome(piece));

    /// <summary>Clicks a piece on the board, which turns it if pieces can be turned.</summary>
    public Player Turn(int piece) => WaitForBoard().ClickAt(Board.PointOf(piece)).Wait(0.25).FinishMove();

    public Player TurnUpright(int piece) =>
        Enumerable.Range(0, (4 - Board.TurnsOf(piece)) % 4).Aggregate(this, (player, _) => player.Turn(piece));

    /// <summary>Places the pieces of the current part, but for some that are left over.</summary>
    public Player SolvePart(int leave = 0)
    {
        for (int left = WaitForBoard().Board.UnplacedCount; left > leave; left = Board.UnplacedCount)
        {
            int piece = Board.TopmostLoosePiece ?? WaitForBoard().Board.ShownTrayPieces[0];
            bool isLast = left == (Board.Groups.FirstOrDefault(group => group.Contains(piece))?.Length ?? 1);
            DragHome(piece);
            if (isLast)
                break;
            if (Board.UnplacedCount >= left)
                throw new InvalidOperationException($"Piece {piece} did not snap into its cell.");
        }
        return this;
    }

    /// <summary>Places every piece of every part. The ending has just begun when this returns.</summary>
    public Player Solve()
    {
        int parts = CustomParam.IsPlayedInParts ? CustomParam.PartCountOf(CustomParam.WholeBlockCount) : 1;
        for (int part = CustomParam.FinishedParts().Count(); part < parts; part++)
            SolvePart();
        return this;
    }

    /// <summary>Sits through the ending, and puts off the rating prompt if it comes.</summary>
    public Player WaitForCompletion() => Await("the completion screen", () =>
    {
        string notNow = LocalizationHelper.GetInstance().GetText("z_NextTime");
        if (SeesText(notNow))
            ClickText(notNow).WaitUntilGone("Popup");
        return Sees("ResultPicture");
    });

    /// <summary>Turns the wheel over the tray until a piece shows in it.</summary>
    public Player ScrollTrayTo(int piece)
    {
        const double GlideSeconds = 0.6;
        const float NotchesPerLook = 3;
        Await($"piece {piece} to show in the tray", () =>
        {
            if (Board.ShownTrayPieces.Contains(piece))
                return true;
            bool isFurtherOn = Array.IndexOf(Board.TrayPieces, piece) > Array.IndexOf(Board.TrayPieces, Board.ShownTrayPieces[0]);
            Wheel(Board.TrayCentre, isFurtherOn ? -NotchesPerLook : NotchesPerLook).Wait(GlideSeconds);
            return false;
        });
        return this;
    }

    // The latest that a move is saved, by which time the tray has closed its gap too.
    Player FinishMove() => Wait(0.32);

    Player OpenPlayScreen(BattleLayerParam param)
    {
        byte[]? picture = null;
        ResourcesManager.GetInstance().GetBigImage(param.packageID, param.imageIndex, bytes => picture = bytes);
        Await("the picture", () => picture is not null);
        param.bigmap = WebpTool.GetInstance().GetSpriteFormTextAssets(picture);
        GameUIManager.GetInstance().OpenView<BattleLayer>(param)!.SetOpenOrder(BattleLayer.OpenOrder);
        return WaitForBoard();
    }
}
