namespace Jigsaw.Game.Pending;

public sealed class VideoOrShopLayerParam : UIOpenViewParamsBase
{
    public int Pos { get; set; }
}
