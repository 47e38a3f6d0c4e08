namespace Jigsaw.Testing;

public sealed partial class Player
{
    /// <summary>Opens a picture's settings screen as a click on its cell would, and waits until the puzzle can be started.</summary>
    public Player OpenPuzzleSettings(string package = FirstPackage, int picture = 0)
    {
        AllUIOperator.Instance.OpenGame(package, picture);
        return WaitForPuzzleSettings();
    }

    /// <summary>Waits until the picture is in and the carousel's opening glide is over.</summary>
    public Player WaitForPuzzleSettings() => WaitFor("Content/Rewards").WaitUntilGone("Table/Spinner");

    /// <summary>On the settings screen: turns the wheel over the carousel until the count is in view, and clicks it.</summary>
    public Player ChooseCount(int pieces)
    {
        string item = $"Counts/count_{pieces}";
        WaitForPuzzleSettings();
        float notches = pieces > GameUIManager.GetInstance().GetUIView<LevelLayer>()!.layerParam.levelCount ? -1 : 1;
        return Await($"the count {pieces}", () => CanReach(item) || Wheel("Counts", notches).Wait(0.2).CanReach(item))
            .Click(item).Wait(0.2);
    }

    public Player ChooseShape(bool square) => Click("shapSetTog").Click(square ? "squareTypeTog" : "blockTypeTog");

    public Player ChooseRotation(bool on) =>
        CustomParam.OpenRotate == on ? this : Click("rotationSetTog").Click(LevelLayer.RotationSwitch);

    /// <summary>Only for 192 pieces and more.</summary>
    public Player ChooseParts(bool inParts) =>
        GameControl.GetInstance().GetGameModel() == (inParts ? GameModel.Nromal : GameModel.UnPart) ? this : Click("segmentedToggle");

    public Player ChooseBackground(int number) => Click("backgroundSetTog").Click($"Backgrounds/{number}");

    /// <summary>Presses the settings screen's start button, and waits until the board can be played.</summary>
    public Player PressStart() => WaitForPuzzleSettings().Click("startBtn").WaitForBoard();

    /// <summary>On the settings screen: makes all these choices and starts.</summary>
    public Player ChooseAndStart(int pieces = 12, bool square = false, bool rotation = false, bool inParts = false)
    {
        ChooseCount(pieces).ChooseShape(square).ChooseRotation(rotation);
        if (CustomParam.GetLevelIndexByCount(pieces) >= CustomParam.SmallLevelCount)
            ChooseParts(inParts);
        return PressStart();
    }

    /// <summary>Claims on the completion screen, and waits until the player can go on.</summary>
    /// <param name="tripled">By watching the video to its end.</param>
    public Player ClaimReward(bool tripled = false) =>
        WaitForCompletion().Click(tripled ? "rewardVideoBtn" : "normalRewardBtn").Await("the way out", () => CanReach("exitBtn"));

    /// <summary>After the claim: goes back to the lobby.</summary>
    public Player LeaveCompletion() => Click("exitBtn").WaitUntilGone("ResultPicture");

    /// <summary>After the claim: takes the picture on offer.</summary>
    public Player ChooseNextPuzzle() => Click("nextPuzzle/Card");
}
