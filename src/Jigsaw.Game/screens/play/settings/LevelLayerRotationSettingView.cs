namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The root of the rotation panel.</summary>
public sealed class LevelLayerRotationSettingViewCtrl : UISubCtrlBase
{
    public SceneObject isRotationBtn { get; init; } = null!;
}

/// <summary>The panel around the rotation switch. The screen's switch list works the switch; this gives it its sound.</summary>
public sealed class LevelLayerRotationSettingView : SettingPanel
{
    public LevelLayerRotationSettingView(LevelLayerRotationSettingViewCtrl ctrl) : base(ctrl) =>
        EventTriggerListener.RigisterButtonEvent(ctrl.isRotationBtn, () => { }, ifHaveBtAnimTmp: 0);
}
