/*
 * An empty screen; it does not read its parameter itself.
 */
namespace Jigsaw.Game.Pending;

public sealed class MilestoneLayer(UIOpenViewParamsBase? param) : PendingView(param);
