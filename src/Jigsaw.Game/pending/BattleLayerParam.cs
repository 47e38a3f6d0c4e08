/*
 * Carries the settings with which a battle is opened; the caller fills the fields before passing
 * it on.
 */
namespace Jigsaw.Game.Pending;

public sealed class BattleLayerParam : UIOpenViewParamsBase
{
    public string packageID = "";
    /// <summary>
    /// The initializer applies to hardLevelCount only; imageIndex and timeCount start at 0.
    /// </summary>
    public int imageIndex, hardLevelCount = 12, timeCount;
    public bool isRotation;
    public byte partIndex, shapModuel;
    public ImageGameType gameType;
    public StartPosition viewType;
    public Texture? bigmap;
    public List<BlockParam>? allBlockParams = [];
}
