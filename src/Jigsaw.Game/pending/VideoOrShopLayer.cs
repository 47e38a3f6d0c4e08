/*
 * Shares one static flag among all instances, whether or not a view exists.
 */
namespace Jigsaw.Game.Pending;

public sealed class VideoOrShopLayer(UIOpenViewParamsBase? param) : PendingView(param)
{
    public static bool InVideoOrShop { get; set; }
}
