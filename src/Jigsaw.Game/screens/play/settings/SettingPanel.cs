namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>A panel of the settings screen that is shown and hidden through its fading group.</summary>
public abstract class SettingPanel(UISubCtrlBase ctrl) : UISubViewBase(ctrl)
{
    public void OpenFunc() => SetOpen(true);

    public void CloseFunc() => SetOpen(false);

    public void SetOpen(bool open) => CtrlBase.Object.Require<FadeGroup>().SetOpen(open);
}
