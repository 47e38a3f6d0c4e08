namespace BattleSceneCtrl;

/// <summary>What the current touch on the play screen is doing.</summary>
public enum TouchType
{
    None,

    /// <summary>Pressing a cell of the tray.</summary>
    ClickScrollItem,

    /// <summary>Pressing a piece on the board.</summary>
    PushDownGameItem,

    /// <summary>Dragging a piece.</summary>
    ClickGameItem,

    /// <summary>Panning the board.</summary>
    ClickGameBg,

    /// <summary>Scrolling the tray, pressed beside its cells.</summary>
    SlideScroll,

    /// <summary>Zooming with two fingers.</summary>
    ScaleBg,

    /// <summary>Being ended, because the game lost the focus in the middle of it.</summary>
    ResetFocuse,
}
