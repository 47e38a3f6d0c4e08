/*
 * Draws a mock-up of the device's own notification question inside a popup and gives access to its
 * parts. Build makes the tree as a bundled template, and the properties find the parts again by
 * name, so a name changed in Build must be changed in the matching property too. Two drawings of
 * the question lie at the same spot, notice_db active and notice_DE inactive, so whoever turns one
 * on has to turn the other off.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the notification explainer, and their template.</summary>
public sealed class NoticeLayerCtr : UICtrlBase
{
    public const string Bundle = "aboutsystem";

    public required SceneObject notice_scale { get; init; }

    public SceneObject notice_pop => notice_scale["notice_pop"];
    public SceneObject notice_db => notice_pop["notice_db"];
    public SceneObject notice_DE => notice_pop["notice_DE"];
    public SceneObject notice_content => notice_pop["notice_content"];
    public SceneObject btn_next => notice_pop["btn_next"];

    [BundledAsset(Bundle, GameDef.NoticeLayer)]
    static SceneObject Build()
    {
        SceneObject holder = Node("notice_scale", Panel("notice_pop", (1300, 1440)).Containing(
            Glow("notice_wl", 1100, Palette.Decline.WithAlpha(0.4f)).At(0, 250),
            Node("notice_mask", Icon("bell", "notification", 130).Tinted(Palette.Gold)).At(0, 590),
            SystemQuestion("notice_db", declineShare: 0.5f),
            SystemQuestion("notice_DE", declineShare: 0.58f).Inactive(),
            Label("notice_content", (1020, 240)).At(0, -260),
            LabelledButton("btn_next", "next_text", Palette.Confirm).At(0, -530)));
        // The controller keeps the holder and not the dimmer around it, so its lookups start at
        // notice_scale.
        return PopupRoot(GameDef.NoticeLayer, new NoticeLayerCtr { notice_scale = holder }, Dimmer("Root").Containing(holder));
    }

    /// <summary>A drawing of the question that the device will ask. German needs more room for its refusal.</summary>
    static SceneObject SystemQuestion(string name, float declineShare)
    {
        const float Width = 960, AnswerHeight = 140, Margin = 30;
        // The two answers share the full width. A share of 0.5 gives 480 each; 0.58 gives 556.8 to
        // the refusal and 403.2 to the consent, and the labels lose another 60 each to the
        // margins.
        float decline = Width * declineShare, allow = Width - decline;
        return Card(name, (Width, 560),
            Heading("n_top", (Width - 100, 170), FontSizes.Body, key: "w47").At(0, 160),
            Caption("n_mid", (Width - 100, 170), key: "w48").At(0, -20),
            Divider("line", Width).Anchored(Anchor.Bottom, y: AnswerHeight),
            Label("n_left", (decline - 2 * Margin, AnswerHeight), key: "w49").Tinted(Palette.SecondaryText)
                .Anchored(Anchor.BottomLeft, Margin),
            Heading("n_right", (allow - 2 * Margin, AnswerHeight), FontSizes.Body, key: "w50").Tinted(Palette.Confirm)
                .Anchored(Anchor.BottomRight, -Margin))
            .At(0, 200);
    }
}
