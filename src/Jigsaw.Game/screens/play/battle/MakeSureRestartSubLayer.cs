/*
 * Puts a yes-or-no question in front of a restart. The pause panel creates it once and calls
 * OpenView for each question. Declining hides only the question and leaves the pause panel open;
 * confirming hands over to the panel's MakeSureReplay, which leaves the puzzle.
 */
namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>Asks before a restart throws the puzzle's progress away.</summary>
public sealed class MakeSureRestartSubLayer : UISubViewBase
{
    /// <summary>
    /// Both answers are reported under this tag and differ in the value, "yes" or "no".
    /// </summary>
    const string ClickTag = "wyx_click_restart";

    readonly BattlePauseSubLayer battlepauseLayer;
    readonly MakeSureRestartLayerSubCtrl layerSubCtrl;
    readonly FadeGroup canvasGroup;

    public MakeSureRestartSubLayer(BattlePauseSubLayer pausePanel, MakeSureRestartLayerSubCtrl ctrl) : base(ctrl)
    {
        (battlepauseLayer, layerSubCtrl, canvasGroup) = (pausePanel, ctrl, ctrl.Object.Require<FadeGroup>());
        ResetUI();
        EventTriggerListener.RigisterButtonEvent(ctrl.makesureBtn, MakeSureRestartGame);
        EventTriggerListener.RigisterButtonEvent(ctrl.cancelBtn, CloseMakeSureView);
    }

    public void OpenView()
    {
        canvasGroup.SetOpen(true);
        AnimatorHelper.GetInstance().PopPanelEnter(layerSubCtrl.viewRoot, Vector3.One, first: 0.18f, second: 0.2f, third: 0.18f);
    }

    void CloseMakeSureView()
    {
        BattlePauseSubLayer.ReportClick(ClickTag, YandexEvent.RestartDeclined, BiEvent.ClickRestart, "no");
        canvasGroup.SetOpen(false);
    }

    void MakeSureRestartGame()
    {
        BattlePauseSubLayer.ReportClick(ClickTag, YandexEvent.RestartConfirmed, BiEvent.ClickRestart, "yes");
        // The question is not closed here, because the replay closes the whole play screen.
        battlepauseLayer.MakeSureReplay();
    }

    void ResetUI()
    {
        const float Shrink = 0.75f, ButtonWidth = 388, ButtonHeight = 152, ButtonShareOfWidth = 0.225f;
        if (CustomParam.IsTablet)
            return;
        float scale = GameDef.GetInstance().FullScreenScaleW;
        layerSubCtrl.viewRoot.SizeDelta *= Shrink * scale;
        layerSubCtrl.describeText.Object.SizeDelta *= Shrink * scale;

        // Taken after the shrinking above, so the buttons follow the new width: at scale 1, a view
        // 1600 wide becomes 1200 and x is 270. The confirm button's height serves both, and
        // opposite offsets place them evenly about the middle.
        float x = layerSubCtrl.viewRoot.Size.X * ButtonShareOfWidth, y = layerSubCtrl.makesureBtn.AnchoredPosition.Y;
        layerSubCtrl.makesureBtn.Sized(ButtonWidth * scale, ButtonHeight * scale).At(x, y);
        layerSubCtrl.cancelBtn.Sized(ButtonWidth * scale, ButtonHeight * scale).At(-x, y);
    }
}

/// <summary>The parts of the question before a restart.</summary>
public sealed class MakeSureRestartLayerSubCtrl : UISubCtrlBase
{
    public SceneObject viewRoot { get; init; } = null!;
    public Label describeText { get; init; } = null!;
    public SceneObject makesureBtn { get; init; } = null!;
    public SceneObject cancelBtn { get; init; } = null!;
}
