/*
 * An empty screen; it holds no shop state of its own.
 */
namespace Jigsaw.Game.Pending;

public sealed class ShopLayerView(UIOpenViewParamsBase? param) : PendingView(param);
