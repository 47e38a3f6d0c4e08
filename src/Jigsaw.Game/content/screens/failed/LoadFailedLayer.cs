/*
 * Shows a pop-up that fades in once loaded and fades out when its button is pressed. LoadSuccess
 * sets the texts, shrinks the panel outside tablets, wires the button and then starts the entry
 * animations. CloseBtnEvent starts the matching exits and hands OnClose to the panel's animation
 * as its callback.
 */
namespace Jigsaw.Game.Content.Screens;

/// <summary>Tells the player that a picture could not be loaded. Closing it retries nothing.</summary>
public sealed class LoadFailedLayer(UIOpenViewParamsBase? param) : UIViewBase(nameof(LoadFailedLayer), param)
{
    const float PhoneScale = 0.75f, FadeSeconds = 0.2f;

    LoadFailedLayerCtr ctr => (LoadFailedLayerCtr)CtrlBase;

    public void CloseBtnEvent(object button)
    {
        ctr.Root.Require<FadeGroup>().TweenAlpha(0, FadeSeconds);
        AnimatorHelper.GetInstance().PopPanelExit(ctr.loadFailed_scale, Vector3.One, OnClose);
    }

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_COMMON, name);

    protected override void LoadSuccess()
    {
        SetText();
        if (GameDef.GetInstance().DeviceScreen != GameDef.ScreenType.PAD)
            ResetUI();
        EventTriggerListener.RigisterButtonEvent(ctr.close_btn.Object, CloseBtnEvent);
        AnimatorHelper.GetInstance().PopPanelEnter(ctr.loadFailed_k, Vector3.One);
        ctr.Root.Require<FadeGroup>().TweenAlpha(1, FadeSeconds);
    }

    void SetText()
    {
        LocalizationHelper.GetInstance().SetText(ctr.failde_content, "w33");
        LocalizationHelper.GetInstance().SetText(ctr.close_btn.Object, "Text", "w32");
    }

    void ResetUI()
    {
        GameDef device = GameDef.GetInstance();
        // Multiplies the present scale, so it must run once per view. In full screen with a width
        // factor of 1.2, the panel gets 0.75 * 1.2 = 0.9 of its size.
        ctr.loadFailed_scale.LocalScale *= PhoneScale * (device.IsFullScreen ? device.FullScreenScaleW : 1);
    }
}
