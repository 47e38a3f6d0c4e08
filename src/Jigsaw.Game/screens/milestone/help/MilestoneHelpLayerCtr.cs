/*
 * Builds the help screen and hands its three working parts to the controller directly, so they
 * need no lookup by name. The layer code then switches the cover and scales the panel.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the season's help screen, and their template.</summary>
public sealed class MilestoneHelpLayerCtr : UICtrlBase
{
    /// <summary>
    /// Required, so a controller cannot be created without its parts; Build collects them through
    /// Keep while it assembles the tree.
    /// </summary>
    public required SceneObject help_btn { get; init; }
    public required SceneObject close_btn { get; init; }
    public required SceneObject help_text { get; init; }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MilestoneHelpLayer)]
    static SceneObject Build()
    {
        // The screen starts closed: the cover is inactive and the panel has scale 0, while the
        // help button is visible. The cover carries the BackKeyCatcher that the layer subscribes
        // to.
        SceneObject root = Layer("Root",
            Dimmer("close_btn").Tinted(Palette.Ground.WithAlpha(0.5f)).With<BackKeyCatcher>().Inactive().Keep(out SceneObject cover),
            Node("help_btn", (120, 120), Image("Icon", "help").Tinted(Palette.Text).Stretch(6)).Clickable()
                .Anchored(Anchor.TopRight, -104, -119).Pivoted(Anchor.Center).Keep(out SceneObject button),
            Node("help_text", (1100, 900), Shadow(), Image("Background", "Popup_bg_k").Stretch(),
                    Label("help_t", default, 50).Aligned(Alignment.MiddleLeft).Stretch(64))
                .Anchored(Anchor.TopRight, -104, -200).Scaled(0).Keep(out SceneObject panel));

        // Just above the upper bar, and left alone by the screens that hide one another.
        return UIRootTemplate.ScreenRoot(GameDef.MilestoneHelpLayer, new MilestoneHelpLayerCtr
        {
            CLayerPriority = LayerPriority.PriorityMain_10_1,
            IsFixed = true,
            help_btn = button,
            close_btn = cover,
            help_text = panel,
        }, root);
    }
}
