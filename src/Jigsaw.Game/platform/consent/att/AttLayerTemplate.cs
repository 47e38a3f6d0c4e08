/*
 * Builds the explainer as a bundled asset under the name of AttLayer and gives its parts to an
 * AttLayerCtr, through which the view reaches them after loading.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Platform;

/// <summary>The tracking-permission explainer, which only its button closes.</summary>
static class AttLayerTemplate
{
    [BundledAsset(GameDef.ASSET_PATH_ROOT_ABOUTSYSTEM, nameof(AttLayer))]
    static SceneObject Build()
    {
        SceneObject panel = Panel("att_pop", (1320, 1140),
            Icon("icon", "privacy", side: 200).Tinted(Palette.Gold),
            LinkLabel<TextLinkHelper>("att_content").Sized(1140, 440).Keep(out TextLinkHelper text),
            Button("agree", Palette.Confirm).Keep(out Button agree));
        // AttLayer.SetText finds the caption by this name, so the two must change together.
        agree.Object["Text"].Name = "agree_text";
        // Only the panel hangs under this node, so AttLayer's scaling leaves the dimmer alone.
        SceneObject scale = Node("att_scale", panel);

        return UIRootTemplate.ScreenRoot(nameof(AttLayer), new AttLayerCtr
        {
            CLayerPriority = LayerPriority.PrioritySys_90,
            LayerStyle = LayerType.PopUp,
            att_scale = scale,
            att_pop = panel,
            agree = agree,
            tlh = text,
        }, Dimmer(), scale);
    }
}
