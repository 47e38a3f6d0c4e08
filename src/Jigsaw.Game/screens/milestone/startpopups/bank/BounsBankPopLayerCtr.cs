/*
 * Builds the template of the bank's popup and finds its parts again by name. Each property looks
 * below its parent's property, so a node that is renamed or moved in Build must change there too.
 * The dimmer starts at alpha 0 and the amount's strip at scale 0; the view's LoadSuccess brings
 * both in.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the bank's popup, and their template.</summary>
public sealed class BounsBankPopLayerCtr : UICtrlBase
{
    public required SceneObject Root { get; init; }

    public SceneObject pop_scale => Root["pop_scale"];
    public SceneObject pop_k => pop_scale["pop_k"];
    public SceneObject bounsBank_root => pop_k["bounsBank_root"];
    public SceneObject bounsBank_spine => bounsBank_root["bounsBank_spine"];
    public SceneObject pawpaw_image => bounsBank_root["pawpaw_image"];
    public SceneObject gold_count => pawpaw_image["gold_count"];
    public SceneObject claim_btn => pop_k["claim_btn"];

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, GameDef.BounsBankPopLayer)]
    static SceneObject Build()
    {
        // The view's text picks its coin by index, as <sprite=1>, so the order of this list
        // matters.
        SceneObject amount = Heading("gold_count", default, 92).Tinted(Palette.Gold).Stretch(12)
            .With<Label>(label => label.InlineSprites = [Sprites.Named("star_gold"), Sprites.Named("coin")]);
        // The confetti node stands beside pop_scale, so neither the shrinking on phones nor the
        // panel's pop changes its scale.
        SceneObject root = FadingDimmer("Root", Node("pop_scale", Panel("pop_k", (1200, 1520)).Containing(
            Node("bounsBank_root",
                Halo("gw", 1000),
                ChestRig.Build("bounsBank_spine", side: 620, ChestRig.Idle),
                Strip("pawpaw_image", "infoBg", (500, 140)).At(0, -350).Scaled(0).Containing(amount)).At(0, 290),
            Banner("title", key: "w22"),
            Label("content_text", (1020, 200)).At(0, -290),
            LabelledButton("claim_btn", "btn_text", Palette.Confirm).At(0, -570))),
            Node("confetti"));
        return PopupRoot(GameDef.BounsBankPopLayer, new BounsBankPopLayerCtr { Root = root }, root);
    }
}
