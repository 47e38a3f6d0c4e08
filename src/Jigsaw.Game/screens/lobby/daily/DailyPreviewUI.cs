/*
 * Adds a calendar leaf with the day's number to the ordinary preview of a picture. Init lets the
 * base build the preview first, as the leaf is sized from it and hung in it, and RefreshUI writes
 * the number before the base's own refresh.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A day's picture, with the number of the day on a calendar leaf. The latest day comes first in its month.</summary>
public sealed class DailyPreviewUI(ImagePackageData data, int index, SceneObject parent, int picture)
    : PreviewUI(data, index, parent, picture)
{
    public Image DayIndicator { get; private set; } = null!;

    public Label DayIndicatorText { get; private set; } = null!;

    public override void RefreshUI(SceneObject? parent = null)
    {
        // The index counts from 0 and the text has at least two digits: 0 gives 01, and 11 gives
        // 12.
        DayIndicatorText.Text = $"{IndexInPackage + 1:00}";
        base.RefreshUI(parent);
    }

    protected override void Init()
    {
        base.Init();
        float side = 0.12f * Size.X, inset = 0.03f * Size.X;
        UITransform.Containing(
            Image(nameof(DayIndicator), "date", side).Anchored(Anchor.TopLeft, inset, -inset).Keep(out Image leaf).Containing(
                LobbyLayout.Line("Day", 0.8f * side, 0.37f * side).Bold().Tinted(Palette.RaisedSurface).At(0, -0.08f * side)
                    .Keep(out Label day)));
        (DayIndicator, DayIndicatorText) = (leaf, day);
    }
}
