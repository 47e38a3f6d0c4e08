namespace Jigsaw.Testing;

public sealed partial class Player
{
    static TutorialOperator Tutorial => AllUIOperator.Instance.GetUIOperator<TutorialOperator>()!;

    /// <summary>Where on the screen the tutorial's first or second piece belongs.</summary>
    public static Vector2 TutorialSlot(int piece)
    {
        SceneObject picture = Tutorial.PuzzlePanel.Object;
        return picture.LocalToScreen(picture.Rect.Min + (piece == 1 ? Tutorial.puzzle_1 : Tutorial.puzzle_2).TargetPos);
    }

    /// <summary>Drags the tutorial's first or second piece to its slot, and lets it settle.</summary>
    public Player PlaceTutorialPiece(int piece) => Drag(PointOn($"puzzle_{piece}"), TutorialSlot(piece)).Wait(1);

    /// <summary>From the start of a new profile to the tutorial's reward, with the mouse alone.</summary>
    public Player SolveTheTutorial() => WaitForLobby().PlaceTutorialPiece(1)
        .Wheel(Screen.Size / 2, 1).Wait(1)
        .Wheel(Screen.Size / 2, -1).Wait(1)
        .PlaceTutorialPiece(2);
}
