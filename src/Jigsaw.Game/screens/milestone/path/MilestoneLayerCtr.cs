/*
 * Holds the parts of the season's screen and moves its path. Content stands at 0 at the start of
 * the path and goes negative as the view climbs. GoCurrentPos works out the player's place from
 * the string of step states, sets the content short of it and lets ScrollTo glide the rest, after
 * which MILE_ITEM_ANIME is broadcast. It runs shortly after the first start, through
 * ShowScrollView, and again whenever MilestoneLayer is redisplayed.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the milestone screen, and its glide to the step that the player is at.</summary>
public sealed class MilestoneLayerCtr : UICtrlBase
{
    const float GlideSeconds = 0.5f;
    const float SettleSeconds = 0.1f;

    public required SceneObject goBtn { get; init; }
    public required SceneObject popupBtn { get; init; }
    public required SceneObject close_btn { get; init; }
    public required SceneObject Go { get; init; }
    public required SceneObject Top { get; init; }
    public required SceneObject Progress { get; init; }
    public required ScrollView ScrollView { get; init; }
    public required SceneObject Content { get; init; }
    public required SceneObject progress_full { get; init; }
    public required SceneObject Root { get; init; }
    public required SceneObject No_milestone_mask { get; init; }
    public required SceneObject Treasury { get; init; }
    public required SceneObject mile_down { get; init; }
    public required SceneObject mile_up { get; init; }
    public required SceneObject star_count { get; init; }
    public required SceneObject st_count { get; init; }
    public required Label star_text { get; init; }
    public required SceneObject bxx_sp_btn { get; init; }
    public required RigPlayer bxx_sp { get; init; }
    public required Label endTime_text { get; init; }

    /// <summary>The <see cref="MilestoneLayerParam.Type"/> of the latest opening.</summary>
    public int type { get; set; }

    public MilestoneScrollContent StepList => ScrollView.Object.Require<MilestoneScrollContent>();

    /// <summary>How far above the view's lower edge a step is put to be looked at.</summary>
    public static float EyeLevel => DeviceFit.IsPad ? 1100 : 750;

    /// <summary>Starts a step or two short of the current step, and glides to it.</summary>
    public void GoCurrentPos()
    {
        if (!TimeManager.GetInstance().IsTimeShow())
            return;
        StepList.SetUpdateRectItem(0);
        string states = SeasonStore.Steps;
        // A fill no higher than eye level needs no scrolling. An empty string must stop here too,
        // since its length is a divisor below.
        if (progress_full.Size.Y <= EyeLevel || states.Length == 0)
        {
            Tween.KillAll(Content);
            Content.SetAnchoredY(0);
            AnnounceArrival();
            return;
        }

        // The string has one character for each step, and the steps share the path's height
        // equally.
        float pathHeight = StepList.progress_bg.Size.Y, stepHeight = pathHeight / states.Length;
        // With 20 steps on a path of 6000, a step is 300 high, and index 9 gives a target of 3000.
        // At an eye level of 750 the glide ends at -2250. It starts at -1950, or at -1650 after a
        // completion.
        float target = stepHeight * (CurrentStep(states) + 1);
        float runUp = type == MilestoneLayerParam.FromCompletion ? 2 * stepHeight : stepHeight;

        // A tall phone's view is long enough to run out of path near the top.
        float headroom = 250 * DeviceFit.Narrowing;
        // On that path, with no narrowing, a target of 5900 lies in the last 250, so a tall phone
        // stops at -4900 instead of -5150.
        float y = EyeLevel - target + (DeviceFit.IsTall && target > pathHeight - headroom ? headroom : 0);
        Content.SetAnchoredY(MathF.Min(0, y + runUp));
        ScrollTo(MathF.Min(0, y), GlideSeconds, AnnounceArrival);
    }

    public void ScrollTo(float y, float seconds, Action? then = null)
    {
        // An earlier glide, the list's own motion and its inertia would all pull against the new
        // tween. Inertia comes back on arrival, before the follow-up runs.
        Tween.KillAll(Content);
        ScrollView.Stop();
        ScrollView.Inertia = false;
        Content.TweenAnchoredY(y, seconds).Then(() =>
        {
            ScrollView.Inertia = true;
            then?.Invoke();
        });
    }

    protected override void OnStart() => CoroutineController.GetInstance().StartTask(ShowScrollView());

    protected override void OnEnable() => ScrollView.Inertia = true;

    protected override void OnDisable() => ScrollView.Inertia = false;

    /// <summary>
    /// With nothing to claim this is the last claimed step, or -1 if there is none, which makes the
    /// target 0. Otherwise a completion leads to the last claimable step and the menu to the first:
    /// for claimed, claimable, claimable that is index 2 or 1.
    /// </summary>
    int CurrentStep(string states) =>
        !states.Contains(SeasonStore.Claimable) ? states.LastIndexOf(SeasonStore.Claimed)
        : type == MilestoneLayerParam.FromCompletion ? states.LastIndexOf(SeasonStore.Claimable)
        : states.IndexOf(SeasonStore.Claimable);

    void AnnounceArrival()
    {
        // Needed for the way without a glide, which may just have killed one that had turned
        // inertia off.
        ScrollView.Inertia = true;
        Messenger.Broadcast(MessageName.MILE_ITEM_ANIME);
    }

    /// <summary>
    /// The list is activated at the end of the frame and given a moment to settle before its sizes
    /// are used. The screen may be destroyed during either wait, hence a check after each.
    /// </summary>
    IEnumerable<Wait> ShowScrollView()
    {
        yield return Wait.EndOfFrame;
        if (IsDoomed)
            yield break;
        ScrollView.Object.Active = true;
        yield return Wait.Seconds(SettleSeconds);
        if (!IsDoomed)
            GoCurrentPos();
    }
}
