/*
 * Builds the popup's nodes and finds them again by name for MineDeletePopLayer. Most names come
 * from nameof on the properties, so a rename changes the template and the lookup together.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts and the template of the question before deleting.</summary>
public sealed class MineDeletePopLayerCtr : UICtrlBase
{
    public SceneObject pop_mask => Object[nameof(pop_mask)];

    public SceneObject pop_root => Object[nameof(pop_root)];

    public SceneObject pop => pop_root[nameof(pop)];

    /// <summary>
    /// This path is spelled out, so it must follow the name and nesting of number_bg in the
    /// template.
    /// </summary>
    public Label number_text => pop["number_bg/number_text"].Require<Label>();

    public SceneObject cancle_btn => pop[nameof(cancle_btn)];

    public SceneObject delete_btn => pop[nameof(delete_btn)];

    /// <summary>
    /// The emblem's y of 430 is half the panel's 860, which centres it on the top edge. The buttons
    /// are 500 wide and stand at -275 and 275, which leaves 50 between them.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MineDeletePopLayer)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(GameDef.MineDeletePopLayer,
        new MineDeletePopLayerCtr { CLayerPriority = LayerPriority.PriorityShop_30, IsCanKeyBack = true },
        Dimmer(nameof(pop_mask)).With<FadeGroup>(group => group.Alpha = 0),
        Node(nameof(pop_root), Panel(nameof(pop), (1230, 860),
            Image("emblem", "button_round_white", 220).Tinted(Palette.Warning).At(0, 430)
                .Containing(Icon("Icon", "delete", 124).Tinted(Color.White).At(0, 4)),
            Heading("pop_text", (1080, 200), 64, "w61").At(0, 170),
            Well("number_bg", (600, 120), Label(nameof(number_text), (540, 100))).At(0, -30),
            Button(nameof(cancle_btn), Palette.Decline, "w58", size: (500, 170)).At(-275, -265),
            Button(nameof(delete_btn), Palette.Warning, "w57", size: (500, 170)).At(275, -265))));
}

/// <summary>The question needs nothing to open.</summary>
public sealed class MineDeletePopLayerParam : UIOpenViewParamsBase;
