/*
 * An empty screen; its class name identifies the root it builds.
 */
namespace Jigsaw.Game.Pending;

public sealed class HomeLayerView(UIOpenViewParamsBase? param) : PendingView(param);
