/*
 * Runs one guide step at a time. ShowGuideAnimation hides the previous step, remembers the new one
 * in layerparam and starts its display; layerparam is null while nothing shows. The continue
 * button, or the end of the guided piece's turn, leads to GuideCompelet, which records the step in
 * GuideState, reports it and hides it, while the prize step ends in OpenPrizeCallBack.
 * CustomParam.IsRunningAction is set when a step starts and cleared when it is hidden, so a step
 * must be ended through CloseGuideLayer.
 */
namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>
/// An overlay above the play screen and the completion screen. It is invisible and lets touches through until it is asked to
/// explain something, and then waits for the player's answer.
/// </summary>
public sealed partial class GuideLayer : UIViewBase
{
    public const int OpenOrder = 15;

    /// <summary>The order of a control that shows above the darkening.</summary>
    const int LiftedOrder = OpenOrder + 1;

    const float PhoneStepScale = 0.7f;

    /// <summary>
    /// Only steps listed here are closed by GuideCompelet. The prize step is left out because it
    /// sends its own events when its button is pressed.
    /// </summary>
    static readonly IReadOnlyDictionary<GuideType, (string Course, int YandexEvent, string YandexValue)> Reports =
        new Dictionary<GuideType, (string, int, string)>
        {
            [GuideType.RotationGuide] = ("7", YandexEvent.RotationGuideDone, "7"),
            [GuideType.EdgeGuide] = ("8", YandexEvent.EdgeGuideDone, "9"),
            [GuideType.PutInGuide] = ("10", YandexEvent.PutInGuideDone, "10"),
            [GuideType.PutOutGuide] = ("9", YandexEvent.PutOutGuideDone, "67"),
        };

    /// <summary>
    /// Null once the completion screen has taken over; ShowGuideAnimation then looks for an open
    /// play screen again.
    /// </summary>
    BattleLayer? battleLayer;
    GuideLayerCtrl layerCtrl = null!;
    GuideTouchController touchController = null!;

    /// <summary>The step that is showing.</summary>
    GuideData? layerparam;

    public GuideLayer(GuideLayerParam? param) : base(nameof(GuideLayer), param)
    {
        battleLayer = param?.battleLayer;
        // Showing a step uses the widgets, so LoadSuccess must have run by this point.
        if (param?.guideData is { } step)
            ShowGuideAnimation(step);
    }

    static float WidthScale => GameDef.GetInstance().FullScreenScaleW;

    /// <summary>
    /// On a phone with a width scale of 0.9 this is 0.63.
    /// </summary>
    static float StepScale => CustomParam.IsTablet ? 1 : WidthScale * PhoneStepScale;

    /// <summary>
    /// The step roots share one parent, so any of them would lead to it.
    /// </summary>
    SceneObject Container => RootOf(GuideType.EdgeGuide).Parent!;

    FadeGroup Group => ViewRoot.Require<FadeGroup>();

    Image Darkening => ViewRoot.Require<Image>();

    public void ShowGuideAnimation(GuideData data)
    {
        // The number is used as a list index later, so an undefined one must not get further.
        if (!Enum.IsDefined(data.guideType))
        {
            Log.Warning($"Unkown GuideType:{data.guideType}");
            OnClose();
            return;
        }

        // The overlay outlives a finished puzzle, and may serve the next one.
        if (battleLayer is not { IsClosed: false })
            battleLayer = Manager.GetUIView<BattleLayer>();
        // This must come before layerparam is replaced, since it reads there which step to hide.
        CloseGuideLayer();
        layerparam = data;
        CustomParam.IsRunningAction = true;
        Group.SetOpen(true);
        // Set before the step's own display, because the rotation step then makes the darkening
        // transparent.
        Darkening.Color = Palette.Dimmer;

        // A rotation step without a piece, or a prize step without an open completion screen,
        // falls through to null, as do the steps without a display.
        Action? show = data.guideType switch
        {
            GuideType.RotationGuide when data.itemTrans is { } piece => () => ShowRotationGuide(piece),
            GuideType.EdgeGuide => ShowEdgeAnimation,
            GuideType.PutInGuide => () => ShowPutInAnimation(data),
            GuideType.PutOutGuide => () => ShowPutOutAnimation(data),
            GuideType.PrizeGuide when overLayer is { IsClosed: false } completion => () => ShowPrizeGuide(completion),
            _ => null,
        };

        // A step with nothing to show could never be ended.
        (show ?? CloseGuideLayer)();
    }

    public bool IsOnPreviwGuide() => layerparam is { } step && RootOf(step.guideType).Active;

    public void OverPrivewGuide() => GuideCompelet();

    /// <summary>Completes the step that is showing. The prize step stays until its button is pressed.</summary>
    public void GuideCompelet()
    {
        // The type is copied because closing clears layerparam. A second call after closing ends
        // here, so a step is not reported twice.
        if (layerparam?.guideType is not { } step)
            return;
        GuideState.UpdateStateData(step);
        if (!Reports.TryGetValue(step, out var report))
            return;
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Tutorial, report.Course);
        GameEvent.GetInstance().YandexEventTrigger(report.YandexEvent, report.YandexValue);

        CloseGuideLayer();
        if (step == GuideType.EdgeGuide)
        {
            // The edge step lifted this button above the darkening; now it returns to its usual
            // order.
            Sort(battleLayer?.battleCtrl.edgeBtn, BattleLayerCtrl.EdgeButtonOrder);
            battleLayer?.Edge_2();
        }
    }

    public override void OnClose()
    {
        // Closing in the middle of a step must also stop its tweens and clear IsRunningAction.
        CloseGuideLayer();
        base.OnClose();
    }

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_LAYER_2, name);

    protected override void LoadSuccess()
    {
        layerCtrl = (GuideLayerCtrl)CtrlBase;
        touchController = ViewRoot.Require<GuideTouchController>();
        touchController.guideLayer = this;
        ResetUI();
        EventTriggerListener.RigisterButtonEvent(layerCtrl.makesureBtn, GuideCompelet);
    }

    /// <summary>
    /// A control without a Canvas gets one, which lets it have an order of its own; a null control
    /// is skipped.
    /// </summary>
    static void Sort(SceneObject? control, int order) => control?.GetOrAdd<Canvas>().SortAt((int)LayerPriority.Default_0, order);

    /// <summary>
    /// Needs one root for each GuideType, in the order of the enum.
    /// </summary>
    SceneObject RootOf(GuideType step) => layerCtrl.explanRootList[(int)step];

    void ResetUI()
    {
        const float Shrink = 0.8f;
        if (!CustomParam.IsTablet)
        {
            layerCtrl.mousePic.Scaled(WidthScale * Shrink);
            Container.Scaled(StepScale);
            layerCtrl.makesureBtn.Scaled(GameDef.GetInstance().IsFullScreen ? WidthScale * Shrink : Shrink);
        }
        // Read after the scaling above, since ShowHand multiplies it by a factor for the piece's
        // size.
        handScale = layerCtrl.mousePic.LocalScale.X;
    }

    /// <summary>Hides the step that is showing. The overlay stays open for later ones.</summary>
    void CloseGuideLayer()
    {
        if (layerparam is null)
            return;
        // The tweens go first, so that none keeps working on a hidden step.
        Tween.KillAll(RootOf(layerparam.guideType));
        Tween.KillAll(layerCtrl.mousePic);
        RootOf(layerparam.guideType).Active = layerCtrl.mousePic.Active = layerCtrl.makesureBtn.Active = false;
        Group.SetOpen(false);
        layerparam = null;
        CustomParam.IsRunningAction = false;
    }

    void ShowContinueButton(float below) => layerCtrl.makesureBtn.At(0, Container.AnchoredPosition.Y - below).Active = true;

    void ShowEdgeAnimation()
    {
        if (battleLayer?.battleCtrl.edgeBtn is { } button)
        {
            Sort(button, LiftedOrder);
            BattleLayer.HideRedPoints(button);
        }
        RootOf(GuideType.EdgeGuide).Active = true;
        // Half the scaled height of the container: 1360 high at a scale of 0.63 puts the button
        // 428.4 below the container's position.
        ShowContinueButton(below: Container.Size.Y * StepScale / 2);
    }

    void ShowPutInAnimation(GuideData step) => ShowPutStep(step, OutToInAnimation);

    void ShowPutOutAnimation(GuideData step) => ShowPutStep(step, InToOutAnimation);

    /// <summary>The two clips take turns, beginning with the step's own, until the player continues.</summary>
    void ShowPutStep(GuideData step, Action<GuideData, GuideAnimationCtrl> playClip)
    {
        const int ClipsBeforeContinuing = 2;
        SceneObject root = RootOf(step.guideType);
        root.Active = true;
        playClip(step, root.Require<GuideAnimationCtrl>());
        // The index counts finished clips, so the button appears as the third clip starts. Later
        // rounds find it active and leave it alone.
        if (step.guideIndex >= ClipsBeforeContinuing && !layerCtrl.makesureBtn.Active)
            OfferToContinue(step.guideType, root);
    }

    void OutToInAnimation(GuideData step, GuideAnimationCtrl clips) => PlayPutClip(step, clips, putInFirst: true);

    void InToOutAnimation(GuideData step, GuideAnimationCtrl clips) => PlayPutClip(step, clips, putInFirst: false);

    void PlayPutClip(GuideData step, GuideAnimationCtrl clips, bool putInFirst)
    {
        // An even index plays the step's own clip and an odd one the other. For PutOutGuide, index
        // 0 gives false == true, so out; index 1 gives false == false, so in.
        bool putsIn = putInFirst == (step.guideIndex % 2 == 0);
        clips.StartShowAnimation(step, () => AnimationPlayOverCallBack(step, clips.Object),
            putsIn ? GuideAnimationCtrl.PutInClip : GuideAnimationCtrl.PutOutClip);
    }

    void AnimationPlayOverCallBack(GuideData step, SceneObject root)
    {
        const float PauseSeconds = 0.2f;
        // Counted before the replay is set up, so that the replay picks the other clip.
        step.guideIndex++;
        Action<GuideData> showAgain = step.guideType == GuideType.PutInGuide ? ShowPutInAnimation : ShowPutOutAnimation;
        // The delay is given root, the object whose tweens CloseGuideLayer kills.
        Tween.After(PauseSeconds, () => showAgain(step), root);
    }

    void OfferToContinue(GuideType step, SceneObject root)
    {
        // By now the player has seen the other button at work as well.
        GuideState.UpdateStateData(step == GuideType.PutInGuide ? GuideType.PutOutGuide : GuideType.PutInGuide);
        if (battleLayer?.battleCtrl is { } screen)
            BattleLayer.HideRedPoints(screen.putInAllBtn, screen.putOutAllBtn);
        // A card 1100 high at y 0 and a scale of 0.63 ends 346.5 below the middle; two button
        // heights of 150 make it 646.5.
        float cardBottom = MathF.Abs(root.AnchoredPosition.Y / 2) + root.Size.Y * StepScale / 2;
        ShowContinueButton(below: cardBottom + 2 * layerCtrl.makesureBtn.Size.Y);
    }
}
