/*
 * Groups the battle result screen with its control and its parameter object, which reaches the
 * view through the base constructor and is read back through Result.
 */
namespace Jigsaw.Game.Pending;

public sealed class BattleOverSubLayer(UIOpenViewParamsBase? param) : PendingView(param)
{
    public GuideLayer? guideLayer;

    /// <summary>
    /// Null when the screen was opened without parameters or with another parameter type.
    /// </summary>
    public BattleOverSubLayerParam? Result => _openParam as BattleOverSubLayerParam;

    public BattleOverSubLayerCtrl LayerCtrl { get; } = new();

    public void BattleClose() => OnClose();
}

public sealed class BattleOverSubLayerCtrl
{
    public SceneObject showmilestoneBtn = null!;
}

public sealed class BattleOverSubLayerParam : UIOpenViewParamsBase
{
    public int hardLevelCount, startGift, coinGift, picIndex, timeCount;
    public Texture? bigmap;
    public string timeText = "", PackageId = "", packageType = "";
    /// <summary>
    /// A struct, so it is never null, but its strings and sprites are until set.
    /// </summary>
    public NextPuzzleSearchResult searchResult;
    public bool shapType, isRotation, isShowNextPuzzle;
}
