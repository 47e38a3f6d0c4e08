namespace Jigsaw.Game.Content.Screens;

/// <summary>The puzzle in progress that is to be continued, and where the player came from.</summary>
public sealed class LoadBigImageLayerParam(string packageId, int index, int totalCount, ImageGameType gameMode, StartPosition viewType)
    : UIOpenViewParamsBase
{
    public string PackageId { get; } = packageId;
    public int Index { get; } = index;

    /// <summary>The puzzle's piece count.</summary>
    public int TotalCount { get; } = totalCount;

    public ImageGameType GameMode { get; } = gameMode;
    public StartPosition ViewType { get; } = viewType;
}
