/*
 * Holds the scene references of the battle background; its scaling, moving and outline methods
 * have empty bodies, so calling them changes nothing.
 */
namespace Jigsaw.Game.Pending;

public sealed class BattleBgLayerCtrl : Component
{
    /// <summary>
    /// Null until assigned from outside, despite the non-nullable type.
    /// </summary>
    public SceneObject blockParent = null!;
    public WorldSprite bgJigsaw = null!, scorllBg = null!;

    public void ScalePic(float fixScale, bool isresetview) { }
    public void ResetTargetPos(Vector3 worldPos1) { }
    public void StartMovePic(Vector3 startPos) { }
    public void MovePic(Vector3 nowPos) { }
    public void BgOutLine(Vector3 distanceV3) { }
}
