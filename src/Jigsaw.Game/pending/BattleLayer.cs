/*
 * Carries the battle screen's references and materials for other code to read and fill. As a
 * PendingView it builds only an empty root, and its void methods do nothing, so state changes come
 * through the public fields alone.
 */
namespace Jigsaw.Game.Pending;

public sealed class BattleLayer(UIOpenViewParamsBase? param) : PendingView(param)
{
    public BattleLayerCtrl battleCtrl = null!;
    public BattleBgLayerCtrl? battleBgLayer;
    public BlockBgControl blockctrl = null!;
    public Material?[] blockMaskMaterials = [], noticeBlockMaskMaterials = [];
    public Material? spritematerial;
    public int lastfbCount;

    /// <summary>
    /// Stays at 0, so an elapsed time taken from it does not grow.
    /// </summary>
    public int Timer => 0;

    public void ResetView(int lastTime, bool isNextPart) { }
    public void SaveGameData() { }
    public void SetProgressPlayerData(bool isRestart) { }
    public void ShowSucImg(bool isShowBtn, bool player) { }
    public void GuideRotation(GuideData data) { }
    public void RefreshEdgeImg() { }
    public void BuyItemSuccess(int noticeCount) { }
    public void VideoLoadFailed() { }
    public void ContinueTimeCount(int oldTime) { }
    /// <summary>
    /// Returns the zero vector whichever flags are passed.
    /// </summary>
    public Vector3 SetJagsawBgPos(bool isAnimationModel, bool isGetEndPos) => default;
    public void OverVideo() { }
}
