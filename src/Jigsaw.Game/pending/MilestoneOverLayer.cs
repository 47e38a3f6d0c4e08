/*
 * An empty screen, separate from MilestoneLayer only by type.
 */
namespace Jigsaw.Game.Pending;

public sealed class MilestoneOverLayer(UIOpenViewParamsBase? param) : PendingView(param);
