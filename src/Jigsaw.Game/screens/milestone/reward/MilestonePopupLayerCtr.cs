/*
 * Finds the reward popup's objects by walking down from Root by name at each access, so the names
 * must match those that MilestonePopupTemplate builds. Note the nesting: bag_claim sits beside
 * gift_bag_k, not inside it, and atlas_claim_full hangs from Root, not from atlas.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the reward popup.</summary>
public sealed class MilestonePopupLayerCtr : UICtrlBase
{
    public required SceneObject Root { get; init; }

    public SceneObject gold_tips => Root["gold_tips"];
    public SceneObject gold_tips_k => gold_tips["gold_tips_k"];
    public SceneObject gold_claim => gold_tips_k["gold_claim"];

    public SceneObject gift_bag => Root["gift_bag"];
    public SceneObject gift_bag_k => gift_bag["gift_bag_k"];
    public SceneObject spineAnime => gift_bag_k["spineAnime"];
    public SceneObject break_btn => gift_bag_k["break_btn"];
    public SceneObject bag_claim => gift_bag["bag_claim"];
    public SceneObject bag_claim_full => gift_bag["bag_claim_full"];

    public SceneObject atlas => Root["atlas"];
    public SceneObject atlas_pop => atlas["atlas_pop"];
    public SceneObject atlas_claim => atlas["atlas_claim"];
    public SceneObject atlas_claim_full => Root["atlas_claim_full"];
}
