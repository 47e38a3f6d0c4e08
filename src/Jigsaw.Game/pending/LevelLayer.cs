/*
 * An empty screen; PendingView supplies the whole of its content.
 */
namespace Jigsaw.Game.Pending;

public sealed class LevelLayer(UIOpenViewParamsBase? param) : PendingView(param);
