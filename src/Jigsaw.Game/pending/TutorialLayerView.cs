/*
 * An empty screen, independent of the state in TutorialSystem.
 */
namespace Jigsaw.Game.Pending;

public sealed class TutorialLayerView(UIOpenViewParamsBase? param) : PendingView(param);
