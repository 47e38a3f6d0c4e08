/*
 * Carries the milestone type, which cannot change after construction.
 */
namespace Jigsaw.Game.Pending;

public sealed class MilestoneLayerParam(int type) : UIOpenViewParamsBase
{
    public int type { get; } = type;
}
