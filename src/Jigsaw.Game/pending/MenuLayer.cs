/*
 * An empty screen with no behaviour beyond its base classes.
 */
namespace Jigsaw.Game.Pending;

public sealed class MenuLayer(UIOpenViewParamsBase? param) : PendingView(param);
