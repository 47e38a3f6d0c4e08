/*
 * Runs the tutorial as a row of steps, in which SetTutorialStep moves on by one, reports the
 * arrival and sets up the screen. It is called when the spotlight has narrowed, when a piece fits
 * its slot and when a zoom ends, which makes five calls for five steps. Between steps, the
 * callbacks of DragHandler and ScaleHandler decide when the hand shows a gesture and when it
 * fades. The course ends either in Claim, by way of the reward page, or in Skip, and both close
 * the view and claim the bonus.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Leads through the tutorial: one piece, zooming in, zooming out, the other piece, and the reward.</summary>
public sealed partial class TutorialOperator(TutorialLayerView view) : UIOperator<TutorialLayerView, TutorialLayerCtrl>(view)
{
    /// <summary>
    /// These numbers index StepEvents, go out as the reported course and form part of the title's
    /// text key, so renumbering a step changes all three.
    /// </summary>
    const int FirstPieceStep = 0, ZoomInStep = 1, ZoomOutStep = 2, SecondPieceStep = 3, RewardStep = 4;
    const int SkippedCourse = 5;

    const float StepPauseSeconds = 0.5f;
    const float FadeSeconds = 0.5f;
    const float SlideSeconds = 0.1f;
    const float SkipDelaySeconds = 0.2f;

    // The event that reports the arrival at each step.
    static readonly IReadOnlyList<int> StepEvents =
    [
        YandexEvent.TutorialStarted, YandexEvent.TutorialFirstPiece, YandexEvent.TutorialZoomedIn, YandexEvent.TutorialZoomedOut,
        YandexEvent.TutorialSecondPiece,
    ];

    /// <summary>
    /// FingerTween holds the hand's current fade or drag loop. Whatever starts a new one kills the
    /// old one first, or both would drive the same alpha.
    /// </summary>
    Tween? FingerTween, Puzzle2Move;
    bool isSkipped;

    /// <summary>-1 before the first step.</summary>
    public int CurrentStep { get; private set; } = -1;

    FadeGroup FingerFade => Animation.Object.Require<FadeGroup>();

    public void SetTutorialStep()
    {
        // A move or a zoom that was under way may still end after the skip.
        if (isSkipped)
            return;
        if (++CurrentStep > FirstPieceStep)
            Report(CurrentStep, StepEvents[CurrentStep]);
        SetTitleContent(CurrentStep);
        SetUI(CurrentStep);
        if (CurrentStep == SecondPieceStep)
            TutorialSystem.Instance.IsNeedTutorial = false;
    }

    public override void Dispose()
    {
        reward.Dispose();
        base.Dispose();
    }

    static void Report(int course, int yandexEvent)
    {
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Tutorial, $"{course}");
        GameEvent.GetInstance().YandexEventTrigger(yandexEvent);
    }

    void SetTitleContent(int step)
    {
        Title.Object.Parent!.Active = step is ZoomInStep or ZoomOutStep;
        if (step is ZoomInStep or ZoomOutStep)
            LayoutUtility.SetTextByID(Title, TextUtility.KeyFormat(TextUtility.NEWCOMER_TITLE, step));
    }

    void SetUI(int step)
    {
        switch (step)
        {
            case FirstPieceStep:
                // Dimmed until its own turn, when PrepareSecondPiece brings it back to white.
                puzzle_2.Color = new(0.3f, 0.3f, 0.3f);
                AskFor(puzzle_1);
                break;
            case ZoomInStep:
                UIMask.MaskOff();
                UICtrl.After(StepPauseSeconds, PrepareZoom);
                break;
            case ZoomOutStep:
                AskForZoom(TutorialHand.Pinch);
                break;
            case SecondPieceStep:
                PrepareSecondPiece();
                break;
            case RewardStep:
                UIMask.MaskOff();
                // From here the reward's button claims the bonus, and a skip would claim it as
                // well.
                skipButton.Enabled = false;
                FingerTween?.Kill();
                Animation.Object.Active = false;
                OpenAnimation();
                break;
        }
    }

    /// <summary>
    /// Call it once per piece, since the fade is added to OnLeft. Setting OnIdling starts the
    /// demonstration at once if the piece is untouched, and DragHandler runs it again whenever the
    /// piece has slid back to the tray.
    /// </summary>
    void AskFor(DragHandler piece)
    {
        piece.ControlEnabled = true;
        piece.OnIdling = () => ShowDrag(piece);
        piece.OnLeft += () => FadeFingerOut(FadeSeconds);
    }

    void AskForZoom(string gesture)
    {
        // Zoom switches this off when a gesture succeeds and ignores input while it is off, so
        // each zoom must enable it anew.
        PuzzlePanel.ControlEnabled = true;
        PuzzlePanel.OnIdling = () =>
        {
            TweenUtility.SetAnimation(Animation, gesture, loop: true);
            FadeFinger(1, FadeSeconds);
        };
    }

    void PrepareZoom()
    {
        // Out of the picture, so that the zoom leaves it in the tray.
        Puzzle2Move?.Kill();
        // BasePosition is measured in the picture, so it must be set before the piece changes its
        // parent. A slide still running would afterwards move the piece by the wrong origin, hence
        // the Kill.
        puzzle_2.BasePosition = puzzle_1.BasePosition;
        puzzle_2.Object.SetParent(ShownContentNode, keepWorldPlacement: true);

        // Under the middle row, which keeps the piece just placed in view.
        Animation.Object.AnchoredPosition = PuzzlePanel.Object.Size * new Vector2(0.5f, 0.19f);
        // Stays set for both zooms, so the step that zooms out only has to ask for its gesture.
        PuzzlePanel.OnSucceeded = SetTutorialStep;
        PuzzlePanel.OnSuccessTriggered = () =>
        {
            FadeFingerOut(0.3f);
            KeepHandSize();
        };
        AskForZoom(TutorialHand.Spread);
    }

    void PrepareSecondPiece()
    {
        PuzzlePanel.ControlEnabled = false;
        PointAt(puzzle_2);
        puzzle_2.Object.SetParent(PuzzlePanel.Object);
        // Set again because the piece's anchored position was relative to another parent during
        // the zooms.
        puzzle_2.BasePosition = puzzle_1.BasePosition;
        puzzle_2.TweenColor(Color.White, FadeSeconds);
        AskFor(puzzle_2);
    }

    void PointAt(DragHandler piece)
    {
        // TargetPos counts from the lower left corner, but local points count from the pivot. In a
        // picture of 1068 x 801, Rect.Min is (-534, -400.5), so a target of (534, 400.5) becomes
        // (0, 0), the middle.
        UIMask.HolePosition = UIMask.Object.ToLocal(PuzzlePanel.Object.ToWorld(PuzzlePanel.Object.Rect.Min + piece.TargetPos));
        UIMask.MaskOn();
    }

    void ShowDrag(DragHandler piece)
    {
        FingerTween?.Kill();
        SceneObject finger = Animation.Object;
        (finger.AnchoredPosition, FingerFade.Alpha) = (piece.BasePosition, 1);
        TweenUtility.SetAnimation(Animation, TutorialHand.Drag, loop: true, isResetPos: true);
        // Repeats by calling itself at the end, until FingerTween is killed.
        FingerTween = new Timeline(finger)
            .Next(finger.TweenAnchoredPosition(piece.TargetPos, TutorialHand.CarrySeconds).Eased(Ease.Linear))
            .Next(FingerFade.TweenAlpha(0, TutorialHand.FadeSeconds))
            .Then(() => ShowDrag(piece));
    }

    // The hand shows a gesture and is no part of the picture, so it keeps its size and its place on screen while the picture
    // zooms under it.
    void KeepHandSize()
    {
        SceneObject hand = Animation.Object, picture = PuzzlePanel.Object;
        // Runs before the zoom starts, so the scale read here is still the old one. Zooming in
        // gives change = 1 / 1.5 = 0.667: a hand 248 below the middle moves to 165.5 below it,
        // which the zoomed picture shows as 248 again.
        float zoom = picture.LocalScale.X, zoomTo = zoom == 1 ? ScaleHandler.ZoomedScale : 1, change = zoom / zoomTo;
        Vector2 middle = picture.Size * picture.Pivot;
        hand.TweenScale(hand.LocalScale.X * change, ScaleHandler.ZoomSeconds).Eased(Ease.Linear);
        hand.TweenAnchoredPosition(middle + (hand.AnchoredPosition - middle) * change, ScaleHandler.ZoomSeconds).Eased(Ease.Linear);
    }

    void FadeFingerOut(float seconds)
    {
        // Freezes the gesture in its pose while it fades.
        Animation.TimeScale = 0;
        FadeFinger(0, seconds);
    }

    void FadeFinger(float alpha, float seconds)
    {
        FingerTween?.Kill();
        FingerTween = FingerFade.TweenAlpha(alpha, seconds);
    }

    void SlideSecondPiece(Vector2 to)
    {
        Puzzle2Move?.Kill();
        Puzzle2Move = puzzle_2.Object.TweenAnchoredPosition(to, SlideSeconds).Eased(Ease.Linear);
    }

    void Skip()
    {
        if (isSkipped)
            return;
        // Set first: it blocks a second skip and any step that a running tween would still
        // trigger.
        isSkipped = true;
        UICtrl.After(SkipDelaySeconds, ClosePanel);
        onClose += () => FingerTween?.Kill();
        TutorialSystem.Instance.IsNeedTutorial = false;
        TutorialSystem.Instance.ClaimBonus(true);
        Report(SkippedCourse, YandexEvent.TutorialSkipped);
    }

    void Claim()
    {
        GameUIManager.GetInstance().CloseView(UIView);
        ThreadTool.Instance.DelayTask(StepPauseSeconds, () => TutorialSystem.Instance.ClaimBonus(false));
    }
}
