/*
 * Holds scene references and materials that must be assigned before use.
 */
namespace Jigsaw.Game.Pending;

public sealed class BattleLayerCtrl : UICtrlBase
{
    public SceneObject ScrollMain_ = null!;
    public Image gameProgress = null!;
    public Material?[] shaders = [];
}
