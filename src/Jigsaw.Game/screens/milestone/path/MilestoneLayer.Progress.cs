/*
 * Shows the player's stars as a height on the path, the bank's coins, and a button that jumps to
 * the top of the fill. GetCurrentProgress turns stars into a height, one row pitch for each step,
 * and starts the tweens. ShowGo and GoBtnEvent read the fill's present height, which is still
 * changing while it rises.
 */
namespace Jigsaw.Game.Screens.Milestone;

public sealed partial class MilestoneLayer
{
    const float RiseSeconds = 2;
    const float JumpSeconds = 1;

    // Any lower, the star counter would hang below the start of the path.
    const float LowestCounterShare = 0.12f;
    const float LowestCounterHeight = 38;

    float FillHeight => _milestone.progress_full.Size.Y;

    /// <summary>Lets the fill and the star counter rise from the last step passed to the player's stars.</summary>
    void GetCurrentProgress()
    {
        List<MilestoneData> steps = MilestoneManager.milestoneInfo;
        int stars = Math.Min(SeasonStore.Stars, MilestoneManager.LastThreshold);
        // A step reached exactly does not count as passed, so the fill still rises to it. With
        // steps at 10, 30 and 60, 45 stars give passed 2, share 15/30 = 0.5 and an end of 2.5
        // pitches; 30 stars give passed 1, share 1 and an end of 2 pitches.
        int passed = steps.Count(step => step.Star < stars);
        int from = passed > 0 ? steps[passed - 1].Star : 0, to = passed < count ? steps[passed].Star : 0;
        float share = to > from ? (float)(stars - from) / (to - from) : 0;
        float pitch = _milestone.StepList.RowPitch, start = pitch * passed, end = pitch * (passed + share);

        SceneObject fill = _milestone.progress_full, counter = _milestone.st_count;
        float ground = _milestone.StepList.PathStart;
        _milestone.star_text.Text = $"{stars}";
        Tween.KillAll(fill);
        Tween.KillAll(counter);
        fill.SetHeight(start);
        fill.TweenSizeDelta(fill.SizeDelta with { Y = end }, RiseSeconds);
        counter.SetAnchoredY(ground + MathF.Max(start, LowestCounterHeight));
        // On the first stretch, below a share of 0.12, the counter stays at its lowest height.
        if (passed > 0 || share >= LowestCounterShare)
            counter.TweenAnchoredY(ground + end, RiseSeconds);
    }

    void SetTreasury()
    {
        int coins = MilestoneManager.BankCoins, cap = MilestoneManager.bankData?.MaxGold ?? 0;
        _milestone.Treasury["treasury_pro/treasury_100"].Showing($"{coins}/{cap}");
        // Without coins the division is skipped, since the cap may be 0 as well.
        _milestone.Treasury["treasury_pro/treasury_current"].Require<Image>().FillAmount = coins > 0 ? (float)coins / cap : 0;
        MilestoneManager.StoreBank();
    }

    /// <summary>Offers the jump button while the top of the fill is out of sight.</summary>
    void ShowGo()
    {
        const float Slack = 20, PopSeconds = 0.5f;
        SceneObject button = _milestone.goBtn;
        float halfView = DeviceFit.IsPad ? 1150 : 750;
        float y = _milestone.Content.AnchoredPosition.Y, scrolled = MathF.Abs(y);
        // The arrow turns down once the middle of the view is level with the fill's top or above
        // it: on a phone with a fill of 3000, from 2250 on.
        bool pointsDown = scrolled >= FillHeight - halfView;
        (button["go_up"].Active, button["go_down"].Active) = (!pointsDown, pointsDown);

        // With the same fill, its top is in sight while the list is scrolled between 1500 and
        // 3020.
        bool isInSight = (y >= 0 || scrolled <= FillHeight + Slack) && FillHeight <= 2 * halfView + scrolled;
        // The button shows exactly when the top is out of sight, so unequal values mean that it is
        // already right and must not pop again.
        if (isInSight != button.Active)
            return;
        Tween.KillAll(button);
        button.Scaled(0).Active = !isInSight;
        if (!isInSight)
            button.TweenScale(goSize, PopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Puts the fill's top at eye level. With 750 and no narrowing, a fill of 3000 gives -2250,
    /// while one of 500 would give 250 and is held at 0, the start of the path.
    /// </summary>
    void GoBtnEvent() =>
        _milestone.ScrollTo(MathF.Min(0, MilestoneLayerCtr.EyeLevel / DeviceFit.Narrowing - FillHeight), JumpSeconds);

    void BobArrows()
    {
        foreach (SceneObject arrow in _milestone.goBtn.Children)
            arrow.GetOrAdd<BobbingArrow>();
    }
}
