/*
 * Adapts the loaded screen to phones and keeps the list clear of the countdown. LoadSuccess runs
 * ResetUI once, on anything but a pad, and then KeepListBelowCountdown, which has to measure the
 * final layout. Most changes multiply the present values, so a second run would shrink the screen
 * again.
 */
namespace Jigsaw.Game.Screens.Milestone;

public sealed partial class MilestoneLayer
{
    /// <summary>The jump button's scale at rest.</summary>
    float goSize = 1;

    void ResetUI()
    {
        FitPhone(_milestone, _milestone.StepList);
        if (DeviceFit.IsTall)
            FitTallPhone(_milestone, _milestone.StepList, DeviceFit.Narrowing);
        // Read last, because FitTallPhone changes this scale. ShowGo lets the jump button grow
        // back to it.
        goSize = _milestone.Go.LocalScale.X;
    }

    /// <summary>
    /// Ends the list's view below the countdown, which stands over the top of the list: a card or the star counter that
    /// scrolled under it would be hidden by it rather than leave the view.
    /// </summary>
    void KeepListBelowCountdown()
    {
        const float Gap = 16;
        SceneObject view = _milestone.ScrollView.Object["Viewport"], countdown = _milestone.Top;
        // The countdown's lower edge goes through world space into the view's own coordinates.
        // With the view's top at 800 and that edge at 760, the overlap is 800 - (760 - 16) = 56,
        // and the view's top comes down by 56.
        float countdownBottom = view.ToLocal(countdown.ToWorld(countdown.Rect.Min)).Y;
        float overlap = view.Rect.Max.Y - (countdownBottom - Gap);
        if (overlap > 0)
            view.OffsetMax -= new Vector2(0, overlap);
    }

    static void FitPhone(MilestoneLayerCtr ctr, MilestoneScrollContent list)
    {
        ctr.Root.At(0, 190).SetHeight(1590);
        ctr.Go.AnchoredPosition *= new Vector2(0.48f, 1);
        ctr.Top.Multiply(size: 0.61f).At(0, -190);
        ctr.endTime_text.FontSize -= 16;
        ctr.Treasury.Multiply(position: 0.6f, scale: 0.6f);
        ctr.mile_down.SetHeight(180);
        ctr.close_btn.Multiply(size: 0.8f, position: 0.8f);
        ctr.mile_up.Multiply(size: 0.7f).Raise(117);
        ctr.st_count.Multiply(scale: 0.76f);
        ctr.star_count.Multiply(position: 0.75f);

        list.CellWidth *= StepCell.PhoneScale;
        list.CellHeight *= StepCell.PhoneScale;
        list.CellWidthSpace = 108;
        list.CellHeightSpace = DeviceFit.IsWide ? 30 : 22;
        list.topOffset *= 0.7f;
    }

    /// <summary>
    /// Works on the values that FitPhone has left, so it must run after it.
    /// </summary>
    static void FitTallPhone(MilestoneLayerCtr ctr, MilestoneScrollContent list, float s)
    {
        float notch = 88 * s;
        ctr.Root.Multiply(position: s).Raise(15);
        ctr.star_count.Multiply(position: s, scale: s);
        ctr.st_count.Multiply(scale: s);
        ctr.Go.Multiply(position: s).Scaled(0.85f);
        // The position is divided by s, unlike the others: at s = 0.95 the -190 from FitPhone
        // becomes -200, a little lower.
        ctr.Top.Multiply(size: s, position: 1 / s);
        ctr.endTime_text.FontSize -= 10;
        ctr.mile_up.Multiply(size: s, position: s).Raise(-notch - 30);
        ctr.Treasury.Multiply(position: s, scale: s).Raise(-notch);
        // Starts from the 180 set by FitPhone: at s = 0.9 this gives 162 + 20 = 182.
        ctr.mile_down.SetHeight(ctr.mile_down.SizeDelta.Y * s + 20);
        ctr.close_btn.Multiply(size: s, position: s).Raise(20);

        list.CellWidth *= s;
        list.CellHeight *= s;
        list.CellWidthSpace *= s;
        list.CellHeightSpace *= s;
        list.topOffset *= s;
    }
}
