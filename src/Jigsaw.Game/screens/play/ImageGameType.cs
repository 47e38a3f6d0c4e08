namespace Jigsaw.Game.Screens.Play;

/// <summary>Where a puzzle was started from. No value at all (0) stands for a new game from the settings screen.</summary>
public enum ImageGameType
{
    Gallery = 1,
    Coin,
    Daily,
    Activity,

    /// <summary>A game that was to be continued, but had no record.</summary>
    Activity2,

    Gift,
    Progress,
    Completed,
    Recent,
    DailyProgress,
    NextPuzzle,
    Home,
}
