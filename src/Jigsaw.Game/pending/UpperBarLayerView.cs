/*
 * An empty screen; its buttons are not controlled from here.
 */
namespace Jigsaw.Game.Pending;

public sealed class UpperBarLayerView(UIOpenViewParamsBase? param) : PendingView(param);
