/*
 * Shows a panel over the settings screen when the picture fails to arrive: LevelLayer calls
 * OpenView from its download and decoding callbacks. The confirm button closes the entire screen
 * through LevelLayer.OnClose, while the close button only shrinks the panel away.
 */
namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The parts of the download-failure panel.</summary>
public sealed class LevelDownloadFaillSubLayerCtrl : UISubCtrlBase
{
    public SceneObject makesureBtn { get; init; } = null!;
    public SceneObject closeBtn { get; init; } = null!;

    /// <summary>The panel's body.</summary>
    public SceneObject viewRoot { get; init; } = null!;
}

/// <summary>Says that the picture could not be downloaded, and offers to leave the settings screen.</summary>
public sealed class LevelDownloadFaillSubLayer : SettingPanel
{
    const float SmallShare = 0.85f;

    readonly SceneObject body;
    readonly float restScale = GameDef.GetInstance() is { IsFullScreen: true } device ? device.FullScreenScaleW : 1;

    public LevelDownloadFaillSubLayer(LevelLayer levelLayer, LevelDownloadFaillSubLayerCtrl ctrl) : base(ctrl)
    {
        body = ctrl.viewRoot;
        CloseFunc();
        EventTriggerListener.RigisterButtonEvent(ctrl.makesureBtn, levelLayer.OnClose);
        EventTriggerListener.RigisterButtonEvent(ctrl.closeBtn, CloseMakeSureView);
    }

    public void OpenView()
    {
        OpenFunc();
        Tween.KillAll(body);
        // Pops past its resting size and settles in 0.51 seconds: with a restScale of 1.2 the body
        // goes 1.02, 1.248, 1.188, 1.2.
        new Timeline(body.Scaled(SmallShare * restScale))
            .Next(body.TweenScale(1.04f * restScale, 0.15f))
            .Next(body.TweenScale(0.99f * restScale, 0.18f))
            .Next(body.TweenScale(restScale, 0.18f));
    }

    void CloseMakeSureView()
    {
        Tween.KillAll(body);
        // Hides the panel only once the shrink has ended.
        body.TweenScale(SmallShare * restScale, 0.2f).Then(CloseFunc);
    }
}
