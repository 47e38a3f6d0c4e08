/*
 * An empty screen, built like the others by PendingView.
 */
namespace Jigsaw.Game.Pending;

public sealed class HomeBGLayer(UIOpenViewParamsBase? param) : PendingView(param);
