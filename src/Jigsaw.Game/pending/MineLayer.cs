/*
 * An empty screen; its root is built on load.
 */
namespace Jigsaw.Game.Pending;

public sealed class MineLayer(UIOpenViewParamsBase? param) : PendingView(param);
