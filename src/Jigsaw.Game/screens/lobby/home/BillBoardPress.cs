namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Tells the billboard row that a finger went down on it and that it let go.</summary>
public sealed class BillBoardPress : Component, IPressListener
{
    public HomeBillBoardOperator? Row { get; set; }

    /// <summary>The billboard pressed, if this lies on one.</summary>
    public BillBoardUI? Board { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        Board?.NotePress();
        Row?.Hold();
    }

    // A finger that starts a drag is let go early; the row then moves on when the drag ends.
    public void OnPointerUp(PointerEvent pointer) => Row?.LetGo(moveOn: !pointer.IsDragging);
}
