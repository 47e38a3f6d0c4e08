/*
 * Builds the template of the new-season popup and exposes the nodes that its view uses. The view
 * fades Root, shrinks pop_scale on phones and pops pop_k, so each of these motions has a node of
 * its own.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the new-season popup, and their template.</summary>
public sealed class NewMilestonePopLayerCtr : UICtrlBase
{
    public required SceneObject Root { get; init; }

    public SceneObject pop_scale => Root["pop_scale"];
    public SceneObject pop_k => pop_scale["pop_k"];
    /// <summary>
    /// Made by Button, not LabelledButton, so its label keeps the name "Text", under which the view
    /// sets it.
    /// </summary>
    public SceneObject go_btn => pop_k["go_btn"];

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, GameDef.NewMilestonePopLayer)]
    static SceneObject Build()
    {
        SceneObject root = FadingDimmer("Root", Node("pop_scale", Panel("pop_k", (1200, 1360)).Containing(
            Halo("halo", 940).At(0, 230),
            Banner("title", key: "season_new"),
            Image("gift", "gift", 270).At(-320, 110).Turned(10),
            Image("coins", "gold_3", 290).At(320, 110),
            Image("trophy", "trophy", 520).At(0, 230),
            Label("content_text", (1020, 240)).At(0, -210),
            Button("go_btn", Palette.Confirm).At(0, -490))));
        // IsCanKeyBack lets the back key close this popup, which has nothing to pay.
        return PopupRoot(GameDef.NewMilestonePopLayer, new NewMilestonePopLayerCtr { Root = root, IsCanKeyBack = true }, root);
    }
}
