/*
 * Builds the template of the compensation popup and gives CompensateLayer the nodes that it
 * labels, moves and listens to. The properties follow the nesting in Build, from the dimmer down
 * to the panel's children.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the compensation popup, and their template.</summary>
public sealed class CompensateLayerCtr : UICtrlBase
{
    public required SceneObject root { get; init; }

    /// <summary>
    /// Takes the shrinking on phones, which leaves the panel's own scale to the pop motion.
    /// </summary>
    public SceneObject compensate_scale => root["compensate_scale"];
    public SceneObject compensate_pop => compensate_scale["compensate_pop"];
    /// <summary>
    /// Its world position is also handed to ClaimGold with the coins.
    /// </summary>
    public SceneObject gold_image => compensate_pop["gold_image"];
    public SceneObject claim_btn => compensate_pop["claim_btn"];

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, GameDef.CompensateLayer)]
    static SceneObject Build()
    {
        SceneObject whole = FadingDimmer("root", Node("compensate_scale", Panel("compensate_pop", (1200, 1360)).Containing(
            Halo("halo", 820).At(0, 50),
            Label("compensate_content", (1020, 300)).At(0, 480),
            Amount("gold_image", "gold_5", "gold_number", side: 460).At(0, -30),
            LabelledButton("claim_btn", "claim_text", Palette.Confirm).At(0, -490))));
        return PopupRoot(GameDef.CompensateLayer, new CompensateLayerCtr { root = whole }, whole);
    }
}
