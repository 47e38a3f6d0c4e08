/*
 * An empty screen; its root comes from PendingView.LoadView.
 */
namespace Jigsaw.Game.Pending;

public sealed class CheckInLayerView(UIOpenViewParamsBase? param) : PendingView(param);
