/*
 * Carries the picture, its package and the opening mode to the progress popup.
 */
namespace Jigsaw.Game.Pending;

public sealed class ImagePregressPopupLayerParam(
    string packageId, int index, int totalCount, int type, ImageGameType gameMode, StartPosition viewType) : UIOpenViewParamsBase
{
    /// <summary>
    /// Copied from the constructor argument once; like the other properties, it can still be
    /// replaced before the view reads it.
    /// </summary>
    public string PackageId { get; set; } = packageId;

    public int Index { get; set; } = index;

    public int TotalCount { get; set; } = totalCount;

    public int Type { get; set; } = type;

    public ImageGameType GameMode { get; set; } = gameMode;

    public StartPosition ViewType { get; set; } = viewType;
}
