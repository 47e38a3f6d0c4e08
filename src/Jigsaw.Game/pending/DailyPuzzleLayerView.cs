/*
 * An empty screen, told apart from the others by its class name.
 */
namespace Jigsaw.Game.Pending;

public sealed class DailyPuzzleLayerView(UIOpenViewParamsBase? param) : PendingView(param);
