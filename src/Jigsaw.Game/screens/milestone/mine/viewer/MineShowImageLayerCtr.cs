using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts and the template of the viewer of finished pictures.</summary>
public sealed class MineShowImageLayerCtr : UICtrlBase
{
    public FadeGroup Root => Object[nameof(Root)].Require<FadeGroup>();

    /// <summary>The picture with its frame.</summary>
    public SceneObject big_image => Root.Object[nameof(big_image)];

    public Image Picture => big_image["Mask/Picture"].Require<Image>();

    /// <summary>The whole screen: a click anywhere closes the viewer.</summary>
    public SceneObject show_btn => Root.Object[nameof(show_btn)];

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MineShowImageLayer)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(GameDef.MineShowImageLayer,
        new MineShowImageLayerCtr { CLayerPriority = LayerPriority.PriorityShop_30, IsCanKeyBack = true },
        Layer(nameof(Root),
            Backdrop(),
            FramedPicture(nameof(big_image), (1984, 1488))
                .Containing(Image("close", "Popup_close", 124).Anchored(Anchor.Bottom, y: -200)),
            InputLock(nameof(show_btn))).With<FadeGroup>());
}
