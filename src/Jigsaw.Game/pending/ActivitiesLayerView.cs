/*
 * An empty screen; PendingView builds its root from this class's name.
 */
namespace Jigsaw.Game.Pending;

public sealed class ActivitiesLayerView(UIOpenViewParamsBase? param) : PendingView(param);
