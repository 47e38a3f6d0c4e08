/*
 * An empty screen whose parameter is only handed to the base view.
 */
namespace Jigsaw.Game.Pending;

public sealed class BounsBankPopLayer(UIOpenViewParamsBase? param) : PendingView(param);
