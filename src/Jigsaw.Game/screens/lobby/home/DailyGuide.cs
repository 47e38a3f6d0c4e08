/*
 * Covers the screen with a mask and leads through PointAtMenu, PointAtActivity and PointAtPuzzle,
 * each run by the press that the step before it waited for. Until the banner is reached,
 * continueButton lies over the current target and its click runs the next method. When a screen or
 * element is missing on the way, or the lifted element is destroyed, End marks the guide finished
 * and takes the mask away.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Leads from the menu bar through the activities to today's puzzle. Where the way ends early, so does the guide.</summary>
sealed class DailyGuide : ILiving
{
    const LayerPriority GuideLayer = LayerPriority.PriorityMainForSystem_20;
    const int TargetOrder = 2;
    const int FingerOrder = 3;
    const float PulseSeconds = 0.8f;

    readonly MaskHander mask;
    readonly SceneObject finger = Image("finger", "finger");
    readonly SceneObject continueButton = Node("Continue");

    // What is lifted above the mask, and the frame around it.
    SceneObject? target, frame;

    /// <param name="viewRoot">The screens' parent, where the mask outlasts the screens that the guide passes through.</param>
    public DailyGuide(SceneObject viewRoot)
    {
        mask = Node("Mask", continueButton, finger).Add<MaskHander>();
        GuideParts.Cover(mask.Object, viewRoot, GuideLayer, order: 0);
        mask.MaskOn();
        mask.StartTask(EndWithTarget());
        LayoutUtility.SetLayer(finger, GuideLayer, FingerOrder, clickedEnabled: false);
        finger.TweenScale(0.8f, PulseSeconds).Eased(Ease.Linear).Looped(mode: LoopMode.BackAndForth);

        // Without a menu the guide ends here, so it can already be over when the constructor
        // returns.
        if (GameUIManager.GetInstance().GetUIView<MenuLayer>() is { } menu)
            PointAtMenu(AreaOf(menu.menuCtr.event_btn));
        else
            End();
    }

    public bool IsDestroyed => mask.IsDoomed;

    // An update of the content builds rows and banner anew, which would leave nothing to click.
    IEnumerable<Wait> EndWithTarget()
    {
        // A null target does not match, so the wait goes on while the menu button is pointed at,
        // when nothing is lifted yet.
        yield return Wait.Until(() => target is { IsDestroyed: true });
        End();
    }

    void PointAtMenu(Rect button)
    {
        // For a button 100 wide the radius is 50: the hole gets a radius of 70, the finger a side
        // of 75 with its tip 10 off the centre on both axes, and the press area is a square of
        // 150.
        float radius = button.Width / 2;
        (mask.HolePosition, mask.HoleRadius) = (button.Center, 1.4f * radius);

        // From above: under the menu bar there is no room for a hand.
        PlaceFinger(button.Center + new Vector2(0.2f, 0.2f) * radius, 1.5f * radius, turn: 120);
        Await(new(button.Center - new Vector2(1.5f * radius), new(3 * radius)), PointAtActivity);
    }

    void PointAtActivity()
    {
        Messenger.Broadcast(MessageName.OPEN_EVENTS);
        GuideParts.Report("dailypuzzle1", YandexEvent.DailyGuideEvents);
        if (AllUIOperator.Instance.GetUIOperator<ActivitiesUIOperator>()?.ShownContent.FirstOrDefault() is not { } row)
        {
            End();
            return;
        }
        mask.HoleRadius = 0;
        Lift(row.UITransform, takesPresses: false);
        Await(AreaOf(row.UITransform), PointAtPuzzle);
    }

    void PointAtPuzzle()
    {
        GuideParts.Report("dailypuzzle2", YandexEvent.DailyGuideActivity);
        if (!NetWorkTool.Instance.NetworkErrorCheck(false))
        {
            // When the network check fails, the guide stops at the activity row, which stays
            // lifted and gets the explanation. It counts as finished before the player presses on.
            TutorialSystem.Instance.GuideFinish(TutorialSystem.DailyPuzzleGuide);
            Explain();
            continueButton.OnClick(Complete);
            return;
        }

        // The row must be lowered before Lift overwrites target, or its Canvas would stay behind
        // with nothing left to remove it.
        Lower();
        AllUIOperator.Instance.OpenUI(typeof(DailyPuzzleLayerView));

        // The banner is named after today's picture, if there is one.
        ActivityUI? banner = AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()?.DailyPuzzle;
        if (banner is not { UITransform: { ActiveInScene: true, Name.Length: > 0 } })
        {
            End();
            return;
        }
        Lift(banner.UITransform, takesPresses: true);
        Explain();
        // The last press has to reach the banner's own button, so continueButton makes way and
        // Complete is added to the banner's click.
        continueButton.Active = false;
        LayoutUtility.RegistEvent(banner.UIButton, Complete, appending: true);
    }

    void Explain()
    {
        // Needs a lifted target, which both paths in PointAtPuzzle have: the row or the banner.
        frame = Image("Rim", "tutorialRim1").Stretch();
        target!.Containing(frame);
        mask.Object.Containing(GuideParts.TipBox(TutorialSystem.DailyPuzzleGuide));
    }

    void Complete()
    {
        // The banner can outlive the guide with Complete still on its button; a later press must
        // not report the last step again.
        if (IsDestroyed)
            return;
        End();
        GuideParts.Report("dailypuzzle3", YandexEvent.DailyGuideEnded);
    }

    void End()
    {
        TutorialSystem.Instance.GuideFinish(TutorialSystem.DailyPuzzleGuide);
        Lower();
        // The frame hangs on the target, not on the mask, so destroying the mask would leave it
        // behind.
        frame?.Destroy();
        mask.Object.Destroy();
    }

    void Lift(SceneObject element, bool takesPresses)
    {
        target = element;
        LayoutUtility.SetLayer(element, GuideLayer, TargetOrder, takesPresses);
        Rect area = AreaOf(element);
        PlaceFinger(area.Center - new Vector2(0, 0.2f * area.Height), 0.3f * area.Height, turn: 0);
    }

    void Lower()
    {
        target?.Get<Canvas>()?.DestroyNow();
        target = null;
    }

    /// <summary>
    /// The pivot puts the picture's top left corner on the tip, and the turn goes around that
    /// point.
    /// </summary>
    void PlaceFinger(Vector2 tip, float side, float turn) =>
        finger.Sized(side, side).Anchored(Anchor.BottomLeft, tip.X, tip.Y).Pivoted(Anchor.TopLeft).Turned(turn);

    void Await(Rect area, Action click) =>
        continueButton.Sized(area.Width, area.Height).Anchored(Anchor.BottomLeft, area.X, area.Y).OnClick(click);

    /// <summary>In the mask's coordinates.</summary>
    Rect AreaOf(SceneObject element) =>
        Rect.Between(mask.Object.ToLocal(element.WorldRect.Min), mask.Object.ToLocal(element.WorldRect.Max));
}
