/*
 * Builds the acceptance screen as a bundled asset under the name of GDPRLayer and collects its
 * parts in a GDPRLayerCtr for that view to use after loading.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Platform;

/// <summary>The privacy acceptance screen: above the guides, and deaf to the back key, since only accepting ends it.</summary>
static class GDPRLayerTemplate
{
    [BundledAsset(GameDef.ASSET_PATH_ROOT_ABOUTSYSTEM, nameof(GDPRLayer))]
    static SceneObject Build()
    {
        // The emblem is 340 high and centred 260 below the top edge, so it ends at 430 and clears
        // the text, whose offset is 470.
        SceneObject panel = Panel("gdpr_pop", (1320, 1240),
            Image("gdpr_wl", "logo_emblem", side: 340).Anchored(Anchor.Top, y: -260).Pivoted(Anchor.Center)
                .Keep(out SceneObject emblem),
            LinkLabel<UIHyperlinkText>("gdpr_content").Across(Anchor.Top, height: 440, y: -470, margin: 80)
                .Keep(out UIHyperlinkText text),
            Button("accept_btn", Palette.Confirm, "consent_accept").Anchored(Anchor.Bottom, y: 100).Keep(out Button accept));
        // The dimmer stands beside the scale node, not under it, so full-screen scaling does not
        // touch it.
        SceneObject dimmer = Dimmer("gdpr_bg"), scale = Node("gdpr_scale", panel);

        return UIRootTemplate.ScreenRoot(nameof(GDPRLayer), new GDPRLayerCtr
        {
            CLayerPriority = LayerPriority.PrioritySys_90,
            LayerStyle = LayerType.PopUp,
            gdpr_wl = emblem,
            gdpr_bg = dimmer,
            gdpr_scale = scale,
            gdpr_pop = panel,
            gdpr_content = text,
            accept_btn = accept,
        }, dimmer, scale);
    }
}
