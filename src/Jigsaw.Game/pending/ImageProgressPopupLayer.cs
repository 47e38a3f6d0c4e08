/*
 * An empty screen, even when given an ImagePregressPopupLayerParam.
 */
namespace Jigsaw.Game.Pending;

public sealed class ImageProgressPopupLayer(UIOpenViewParamsBase? param) : PendingView(param);
