/*
 * Builds the panel of one day and colours it by comparing its day with the ladder's current one.
 * The constructor makes and places the parts once; RefreshUI changes only their look and texts
 * from CheckInManager, so it can run after every claim. CheckInUIOperator creates the days in
 * order and refreshes them together.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>One day of the check-in ladder: two rows of three, and a wide seventh day under them.</summary>
public sealed class CheckInElement : UIElementBase
{
    const int LastDay = 6;
    const int Columns = 3;

    public CheckInElement(int bonusLevel, SceneObject parent)
    {
        BonusLevel = bonusLevel;
        bool isWide = bonusLevel == LastDay;
        (float width, float height) = (LayoutInfo.Instance.CheckInGridHorizental, LayoutInfo.Instance.CheckInGridVertical);
        (float Width, float Height) size = isWide ? (1.5145f * width, 0.4952f * 1.5145f * width) : (width, height);
        Vector2 corner = CornerOf(bonusLevel, width, height);
        float coinY = 0.4145f * height;

        UITransform = Strip($"{bonusLevel}", "unavailablePanel", size).Placed(Anchor.BottomLeft, corner.X, corner.Y).Containing(
            LobbyLayout.Line("Title", TextUtility.CHECK_IN_ELEMENT_TITLE, 0.8f * size.Width, 0.095f * width, bonusLevel + 1)
                .Placed(Anchor.Center, size.Width / 2, 0.82f * size.Height).Keep(out Label title),
            Image(nameof(CoinIcon), "coin", 0.3f * width).Placed(Anchor.Center, (isWide ? 0.581f : 0.3263f) * width, coinY)
                .Keep(out Image coin),
            LobbyLayout.Line(nameof(CoinText), 0.4f * width, 0.1266f * width).Bold().Aligned(Alignment.MiddleLeft)
                .Placed(Anchor.Left, (isWide ? 0.795f : 0.54f) * width, coinY).Keep(out Label coins),
            Image(nameof(FinishedIcon), "hock", 0.3f * height).Anchored(Anchor.BottomRight, 0.02f * width, -0.02f * width)
                .Keep(out Image tick));
        (TilteText, CoinIcon, CoinText, FinishedIcon) = (title, coin, coins, tick);
        UIButton = LayoutUtility.AddUIButton(UITransform);
        parent.Containing(UITransform);
    }

    /// <summary>The day on the ladder, from 0.</summary>
    public int BonusLevel { get; }

    public Label TilteText { get; }
    public Image CoinIcon { get; }
    public Label CoinText { get; }
    public Image FinishedIcon { get; }

    public override void RefreshUI(SceneObject? parent = null)
    {
        (CheckInManager ladder, LayoutInfo layout) = (CheckInManager.Instance, LayoutInfo.Instance);
        // Today stops being available once its claims are used up, though it is still the current
        // day.
        bool isToday = BonusLevel == ladder.BonusLevel, isAvailable = isToday && ladder.CheckedEnabled;
        LayoutUtility.SetSprite(UIButton!, isAvailable ? "availablePanel" : BonusLevel == LastDay ? "panel7" : "unavailablePanel");
        // Past days, and today when nothing is left to claim, are dimmed; days to come keep the
        // full tint.
        UIButton!.Tints = isAvailable || BonusLevel > ladder.BonusLevel ? layout.OnSolution : layout.OffSolution;
        TilteText.Color = CoinText.Color = isAvailable ? Color.White : layout.Grey;

        // An entry reads "hints_coins"; the ladder pays no hints.
        CoinText.Text = ladder.BonusInfo[BonusLevel].Split('_')[^1];
        // Today is ticked after the first of its claims, even while the panel still looks
        // available for the second.
        FinishedIcon.Object.Active = BonusLevel < ladder.BonusLevel || (isToday && !CheckInUIOperator.IsUnclaimed);
    }

    /// <summary>
    /// Y counts up from the parent's bottom, so later rows get smaller values. With width 300,
    /// height 400 and interval 20 the gap is 10 and the first row lies at 1354.72. Day 4 is column
    /// 1 of row 1: X = 30 + 310 = 340, Y = 1354.72 - 410 = 944.72. The last day ignores the columns
    /// and lies at Y 544.72.
    /// </summary>
    static Vector2 CornerOf(int day, float width, float height)
    {
        float interval = LayoutInfo.Instance.CheckInInterval, gap = interval / 2, firstRow = 3.3868f * height;
        return day == LastDay
            ? new(1.226f * height, firstRow - gap - 2 * height)
            : new(1.5f * interval + (width + gap) * (day % Columns), firstRow - (height + gap) * (day / Columns));
    }
}
