/*
 * An empty screen, constructed like every other PendingView.
 */
namespace Jigsaw.Game.Pending;

public sealed class RecentProgressLayer(UIOpenViewParamsBase? param) : PendingView(param);
