/*
 * Holds the template of the continue-or-restart popup and finds its parts by name, each starting
 * from the one that contains it: root, then popup_bg, then the text and buttons.
 * ImageProgressPopupLayer wires the buttons and resizes these parts on phones.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts and the template of the continue-or-restart popup.</summary>
public sealed class ImageProgressPopupLayerCtr : UICtrlBase
{
    public SceneObject root => Object[nameof(root)];

    public SceneObject popup_bg => root[nameof(popup_bg)];

    public SceneObject popup_text => popup_bg[nameof(popup_text)];

    public SceneObject btn_continue => popup_bg[nameof(btn_continue)];

    public SceneObject btn_new => popup_bg[nameof(btn_new)];

    public SceneObject btn_cancel => popup_bg[nameof(btn_cancel)];

    /// <summary>
    /// The FadeGroup starts at alpha 0, so nothing is seen until the layer plays its entrance; the
    /// layer's closing fade needs the same group. The emblem node has no size and sits on the
    /// panel's top edge, which centres the glow and the pieces on that edge.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.ImageProgressPopupLayer)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(GameDef.ImageProgressPopupLayer,
        new ImageProgressPopupLayerCtr { CLayerPriority = LayerPriority.PriorityShop_30, IsCanKeyBack = true },
        Dimmer(),
        Node(nameof(root), Panel(nameof(popup_bg), (1230, 1100),
            Node("emblem", (0, 0),
                Glow("glow", 620, Palette.Decline.WithAlpha(0.6f)),
                Image("pieces", "logo_emblem", 210).Turned(6)).Anchored(Anchor.Top),
            Heading(nameof(popup_text), (1060, 180), 56, "w12").At(0, 305),
            Button(nameof(btn_continue), Palette.Confirm, "w13").At(0, 35),
            Button(nameof(btn_new), Palette.Decline, "w14").At(0, -165),
            Button(nameof(btn_cancel), Palette.Quiet, "w15").At(0, -365)))).With<FadeGroup>(group => group.Alpha = 0);
}
