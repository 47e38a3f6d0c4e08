/*
 * Builds the object tree that VideoOrShopLayerCtr searches by name, so a renamed or moved node
 * must be changed there too. The panel and the offer hang under separate roots in root_bg, which
 * lets the popup animate them apart.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The look of the coin offer: a glowing pile of coins over the video and shop buttons.</summary>
static class VideoOrShopLayerTemplate
{
    /// <summary>
    /// Shared heights keep the glow, rays and coins centred on one another, and the grey button
    /// exactly over the video button.
    /// </summary>
    const float PileY = 290, VideoButtonY = -290;

    static (float, float) ButtonSize => (820, 170);

    /// <summary>
    /// The fade group starts at 0, so nothing is seen until the entrance plays.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.VideoOrShopLayer)]
    static SceneObject Build() => UIRootTemplate.ScreenRoot(GameDef.VideoOrShopLayer,
        new VideoOrShopLayerCtr { CLayerPriority = LayerPriority.PriorityShop_30_5, IsCanKeyBack = true },
        Layer("root_bg",
            Dimmer(),
            CoinDisplay("coin_bg").Anchored(Anchor.TopRight, -367, -119).Pivoted(Anchor.Center),
            Node("pop_bg_root", Panel("pop_bg", (1200, 1500), CloseCorner())),
            Node("pop_root", Offer())).With<FadeGroup>(group => group.Alpha = 0));

    // Phones put the button 20 above its anchor, so it hangs from a point for which that is right everywhere.
    static SceneObject CloseCorner() =>
        Node("corner", (0, 0), CloseButton("closeBtn").Anchored(Anchor.Center, y: 20)).Anchored(Anchor.TopRight, -96, -116);

    /// <summary>
    /// The grey button and the hint start inactive and come after what they cover. The number of
    /// videos left sits inside a row, which is why the controller searches for it in depth.
    /// </summary>
    static SceneObject Offer()
    {
        SceneObject shop = Button("shopBtn", Palette.Decline, "w74", "icon_shop", ButtonSize).At(0, -580);
        // From here on the label is found as "info_text", no longer as "Text".
        shop["Text"].Name = "info_text";
        return Node("root_scale",
            Glow("glow", 900, Palette.Gold.WithAlpha(0.3f)).At(0, PileY),
            ParticleEffects.Aura().Scaled(130).At(0, PileY),
            Image("coin_d", "gold_3", 480).At(0, PileY),
            Heading("popCoin_text", (800, 130)).At(0, 630),
            Label("popInfo_text", (980, 160)).At(0, -70),
            Button("videoBtn", Palette.Confirm, "w73", "ad", ButtonSize).At(0, VideoButtonY),
            Button("grey_btn", Palette.Quiet, "videos_tomorrow", "icon_clock", ButtonSize).At(0, VideoButtonY).Inactive(),
            Row("videos_left", 18,
                    Caption("caption", (520, 64), "videos_left").Aligned(Alignment.MiddleRight),
                    Heading("shopBtn_text", (110, 64), FontSizes.Caption).Aligned(Alignment.MiddleLeft))
                .At(-50, -425),
            shop,
            Image("video_panel", "card_selected", (1040, 220)).At(0, -80).Inactive()
                .Containing(Heading("video_text", (960, 180), 50, "w70")));
    }
}
