/*
 * Carries a position, target object and label; the last two may be null.
 */
namespace Jigsaw.Game.Pending;

public sealed class VideoOrShopLayerParam : UIOpenViewParamsBase
{
    public int Pos { get; set; }

    public SceneObject? TargetObj { get; set; }

    public Label? NumText { get; set; }
}
