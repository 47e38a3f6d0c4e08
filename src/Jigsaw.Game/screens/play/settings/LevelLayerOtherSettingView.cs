/*
 * Turns a tap on one of three tabs into an open panel on LevelLayer. SetUpTab binds each tab to a
 * handler, the handler stores its type in curSettingType, and ChangeShowSettingType passes that to
 * LevelLayer.ChangeSettingTypeView, which opens the matching panel and closes the others.
 * LevelLayer also calls ChangeShowSettingType once after construction to open the first panel.
 */
namespace Jigsaw.Game.Screens.Play.Settings;

public enum SettingType : byte
{
    Rotation,
    Background,
    Shape,
}

/// <summary>The tabs above the setting panels.</summary>
public sealed class LevelLayerOtherSettingViewCtrl : UISubCtrlBase
{
    public Toggle rotationSetTog { get; init; } = null!;
    public Toggle shapSetTog { get; init; } = null!;
    public Toggle backgroundSetTog { get; init; } = null!;
}

/// <summary>The tab bar, which says which of the three setting panels is open.</summary>
public sealed class LevelLayerOtherSettingView : UISubViewBase
{
    readonly LevelLayer parentLayer;
    /// <summary>
    /// The tab that is open at first; SetUpTab reads it to switch on the matching toggle.
    /// </summary>
    SettingType curSettingType = SettingType.Background;

    public LevelLayerOtherSettingView(LevelLayer parentLayer, LevelLayerOtherSettingViewCtrl ctrl) : base(ctrl)
    {
        this.parentLayer = parentLayer;
        SetUpTab(ctrl.rotationSetTog, SettingType.Rotation, ShowRotationSettingFunc);
        SetUpTab(ctrl.backgroundSetTog, SettingType.Background, ShowBackgroundSettingFunc);
        SetUpTab(ctrl.shapSetTog, SettingType.Shape, ShowShapSettingFunc);
    }

    public void ChangeShowSettingType() => parentLayer.ChangeSettingTypeView(curSettingType);

    void ShowRotationSettingFunc() => Show(SettingType.Rotation);

    void ShowBackgroundSettingFunc() => Show(SettingType.Background);

    void ShowShapSettingFunc() => Show(SettingType.Shape);

    void Show(SettingType type)
    {
        curSettingType = type;
        ChangeShowSettingType();
    }

    void SetUpTab(Toggle tab, SettingType type, Action onTap)
    {
        tab.IsOn = type == curSettingType;
        if (GameDef.GetInstance() is { IsFullScreen: true } device)
            tab.Object.SizeDelta *= device.FullScreenScaleW;
        // Listens for the press, not the toggle's change, so setting IsOn above opens no panel.
        EventTriggerListener.RigisterButtonEvent(tab.Object, onTap);
    }
}
