/*
 * Holds the template of the continue card and finds its parts. Every lookup starts from
 * continue_image, and nameof ties most node names to the properties that read them, so renaming
 * such a property renames its node as well. RecentProgressLayer fills in the texts, the bar and
 * the picture and wires the buttons.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts and the template of the card that floats over the menu bar and offers the last puzzle.</summary>
public sealed class RecentProgressLayerCtr : UICtrlBase
{
    public SceneObject continue_image => Object[nameof(continue_image)];

    /// <summary>
    /// Mask and Picture are nodes that FramedPicture makes beneath the name it is given.
    /// </summary>
    public Image preview => continue_image["preview/Mask/Picture"].Require<Image>();

    public Label pro_text => continue_image[nameof(pro_text)].Require<Label>();

    public Image ProgressFill => continue_image["progress/Fill"].Require<Image>();

    /// <summary>The whole card, as a button.</summary>
    public SceneObject play_b => continue_image[nameof(play_b)];

    public SceneObject close_btn => continue_image[nameof(close_btn)];

    public SceneObject play_btn => continue_image[nameof(play_btn)];

    /// <summary>
    /// play_b is stretched over the whole card and comes before the other parts, so the play and
    /// close buttons lie on top and get their own presses. The card is inactive until the layer
    /// shows it, so an offer that is not due never flashes up. The picture ends at 32 + 368 = 400
    /// and the texts and bar start at 444.
    /// </summary>
    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.RecentProgressLayer)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(GameDef.RecentProgressLayer,
        new RecentProgressLayerCtr { CLayerPriority = LayerPriority.Default_6 },
        Node(nameof(continue_image), (1340, 340),
            Shadow(),
            Image(nameof(play_b), "card_selected").Stretch().CatchingPresses(),
            FramedPicture(nameof(preview), (368, 276)).Anchored(Anchor.Left, 32),
            Heading("unfinished_text", (620, 100), FontSizes.Body, "w34").Aligned(Alignment.MiddleLeft)
                .Anchored(Anchor.Left, 444, 72),
            Label(nameof(pro_text), (600, 70), 50).Aligned(Alignment.MiddleLeft).Anchored(Anchor.Left, 444, -28),
            FillBar("progress", (600, 36)).Anchored(Anchor.Left, 444, -96),
            RoundButton(nameof(play_btn), "icon_play", 184, Palette.Confirm).At(520, -8),
            Image(nameof(close_btn), "Popup_close", 112).At(650, 158).Clickable()).Anchored(Anchor.Bottom, y: 300).Inactive());
}

/// <summary>The card needs nothing to open.</summary>
public sealed class RecentProgressLayerParam : UIOpenViewParamsBase;
