/*
 * An empty screen that passes its parameter straight to the base.
 */
namespace Jigsaw.Game.Pending;

public sealed class NewMilestonePopLayer(UIOpenViewParamsBase? param) : PendingView(param);
