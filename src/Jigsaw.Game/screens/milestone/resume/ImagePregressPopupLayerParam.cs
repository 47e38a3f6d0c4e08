namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The picture that has a saved game, and where the player came across it.</summary>
public sealed class ImagePregressPopupLayerParam(
    string packageId, int index, int totalCount, int type, ImageGameType gameMode, StartPosition viewType) : UIOpenViewParamsBase
{
    public const int FromFinishedList = 1;

    public string PackageId { get; set; } = packageId;

    public int Index { get; set; } = index;

    /// <summary>The saved game's piece count.</summary>
    public int TotalCount { get; set; } = totalCount;

    /// <summary><see cref="FromFinishedList"/>, or 0.</summary>
    public int Type { get; set; } = type;

    /// <summary>Only matters to a new game.</summary>
    public ImageGameType GameMode { get; set; } = gameMode;

    public StartPosition ViewType { get; set; } = viewType;
}
