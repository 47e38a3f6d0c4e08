/*
 * Builds the season-end panel and fits its height to the rows in use. Build leaves the picture
 * cards inactive and gives the panel a provisional height. The popup first activates the cards and
 * rows it needs and then calls FitPanel, which reads those flags, so a later change of visibility
 * needs another call.
 */
using static Jigsaw.Game.Screens.Milestone.MilestoneKit;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the season-end popup, and their template.</summary>
public sealed class MilestoneOverLayerCtr : UICtrlBase
{
    const float TopMargin = 130, BottomMargin = 90, Gap = 44;
    const float FullRowScale = 0.74f;
    const int PictureCards = 4;

    public required SceneObject Root { get; init; }

    public SceneObject end_popup => Root["Popup/end_popup"];
    public SceneObject tips => end_popup["tips"];
    public SceneObject top => end_popup["top"];
    public SceneObject down => end_popup["down"];
    public SceneObject claim_btn => end_popup["claim_btn"];

    /// <summary>Stacks the rows that are shown, and makes the panel as tall as they need.</summary>
    public void FitPanel()
    {
        float y = TopMargin;
        // Four cards of 400 with three gaps of 24 take 1672, more than the panel's 1340; at 0.74
        // they take about 1237. Three cards take 1248 and keep their full size.
        down.Scaled(down.Children.All(card => card.Active) ? FullRowScale : 1);
        foreach (SceneObject row in new[] { tips, top, down, claim_btn }.Where(row => row.Active))
        {
            // Here y is the distance from the panel's top to the row's upper edge, and the row is
            // placed by its centre. The tips row, 200 high, is centred 230 down, and the next row
            // starts at 130 + 200 + 44 = 374.
            row.Anchored(Anchor.Top, y: -y - row.Size.Y / 2).Pivoted(Anchor.Center).Get<RowLayout>()?.Arrange();
            y += row.Size.Y + Gap;
        }
        // The loop adds a gap after the last row as well, which is taken off before the margin.
        end_popup.SetHeight(y - Gap + BottomMargin);
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, GameDef.MilestoneOverLayer)]
    static SceneObject Build()
    {
        SceneObject root = FadingDimmer("Root", Node("Popup", Panel("end_popup", (1340, 1500)).Containing(
            Banner("title", key: "season_ended"),
            Node("tips", (1140, 200), Label("content_text", default).Stretch()),
            CentredRow("top", spacing: 90,
                Amount("gold_count", "gold_4", "gold_text", side: 330),
                Amount("tips_count", "tips", "tips_text", side: 330)),
            CentredRow("down", spacing: 24,
                [.. Enumerable.Range(1, PictureCards).Select(number => PictureCard($"image_{number}", width: 400).Inactive())]),
            LabelledButton("claim_btn", "claim_text", Palette.Confirm))));
        return PopupRoot(GameDef.MilestoneOverLayer, new MilestoneOverLayerCtr { Root = root }, root);
    }

    static SceneObject CentredRow(string name, float spacing, params SceneObject[] children) =>
        Row(name, spacing, children).With<RowLayout>(row => (row.Spacing, row.Alignment) = (spacing, Anchor.Center));
}
