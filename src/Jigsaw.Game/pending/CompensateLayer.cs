/*
 * An empty screen that adds nothing to PendingView but its type.
 */
namespace Jigsaw.Game.Pending;

public sealed class CompensateLayer(UIOpenViewParamsBase? param) : PendingView(param);
