/*
 * Builds the object tree of the load failure pop-up and hands the parts that LoadFailedLayer works
 * with to a LoadFailedLayerCtr.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Content.Screens;

/// <summary>A small panel with the message that a picture could not be loaded.</summary>
static class LoadFailedLayerTemplate
{
    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, nameof(LoadFailedLayer))]
    static SceneObject Build()
    {
        SceneObject panel = Panel("loadFailed_k", (1280, 940),
            Icon("icon", "icon_warning", side: 190).Tinted(Palette.Gold),
            Label("failde_content", (1140, 240)).Keep(out Label message),
            Button("close_btn", Palette.Decline).Keep(out Button close));
        // A separate node around the panel keeps the phone scale, which goes here, apart from the
        // entry animation, which runs on loadFailed_k.
        SceneObject scale = Node("loadFailed_scale", panel);

        // The root starts at alpha 0 because LoadFailedLayer fades it to 1 after loading.
        return UIRootTemplate.ScreenRoot(nameof(LoadFailedLayer), new LoadFailedLayerCtr
        {
            CLayerPriority = LayerPriority.PriorityCommonMessageBoxTips_50,
            LayerStyle = LayerType.PopUp,
            IsCanKeyBack = true,
            loadFailed_scale = scale,
            loadFailed_k = panel,
            failde_content = message,
            close_btn = close,
        }, Dimmer(), scale).With<FadeGroup>(group => group.Alpha = 0);
    }
}
