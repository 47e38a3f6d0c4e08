namespace Jigsaw.Game.UI.Screens;

/// <summary>Where a screen stands between its opening and its closing.</summary>
public enum LayerState : byte
{
    Default,
    Show,

    /// <summary>Hidden, but shown again when the screen that hid it leaves.</summary>
    Hide,

    /// <summary>Hidden and parked: only opening it again shows it.</summary>
    HideAndCache,
    Close,
}
