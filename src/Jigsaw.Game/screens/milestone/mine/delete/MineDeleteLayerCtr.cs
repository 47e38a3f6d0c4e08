using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts and the template of the deleting controls, which stand on the upper bar.</summary>
public sealed class MineDeleteLayerCtr : UICtrlBase
{
    const float BarMiddle = -119;

    public SceneObject root => Object[nameof(root)];

    /// <summary>The controls of the selection mode.</summary>
    public SceneObject btn_root => root[nameof(btn_root)];

    /// <summary>Starts the selection mode.</summary>
    public SceneObject show_del_btn => root[nameof(show_del_btn)];

    public SceneObject delete_btn => delete_btn_all[nameof(delete_btn)];

    public SceneObject cancle_btn => btn_root[nameof(cancle_btn)];

    public Label select_text => btn_root[nameof(select_text)].Require<Label>();

    public SceneObject delete_btn_all => btn_root[nameof(delete_btn_all)];

    /// <summary>Covers the delete button while nothing is marked.</summary>
    public SceneObject del_bg => delete_btn_all[nameof(del_bg)];

    public FadeGroup del_warring => root[nameof(del_warring)].Require<FadeGroup>();

    static (float, float) ButtonSize => (350, 124);

    // Fixed, because only my puzzles decides when it is shown.
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MineDeleteLayer)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(GameDef.MineDeleteLayer,
        new MineDeleteLayerCtr { CLayerPriority = LayerPriority.PriorityMain_10_1, IsFixed = true },
        Layer(nameof(root),
            OnBar(Icon(nameof(show_del_btn), "delete", 130).Clickable(), Anchor.TopLeft, 120),
            Layer(nameof(btn_root),
                OnBar(Button(nameof(cancle_btn), Palette.Decline, size: ButtonSize), Anchor.TopLeft, 236),
                OnBar(Heading(nameof(select_text), (760, 110), 60), Anchor.Top, 0),
                OnBar(DeleteButton(), Anchor.TopRight, -236)).Inactive(),
            Image(nameof(del_warring), "card_selected", (1100, 240)).With<FadeGroup>(group => group.Alpha = 0)
                .Containing(Heading("warring_text", (900, 200), FontSizes.Body))));

    static SceneObject OnBar(SceneObject part, Vector2 anchor, float x) =>
        part.Anchored(anchor, x, BarMiddle).Pivoted(Anchor.Center);

    static SceneObject DeleteButton()
    {
        SceneObject cover = Button(nameof(del_bg), Palette.Quiet, size: ButtonSize).With<Button>(button => button.Target = null);
        cover["Text"].Tinted(Palette.SecondaryText);
        return Node(nameof(delete_btn_all), Button(nameof(delete_btn), Palette.Warning, size: ButtonSize), cover);
    }
}

/// <summary>The deleting controls need nothing to open.</summary>
public sealed class MineDeleteLayerParam : UIOpenViewParamsBase;
