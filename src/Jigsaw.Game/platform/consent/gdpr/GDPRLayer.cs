/*
 * Runs the acceptance screen from loading to consent. LoadSuccess fills in the sentence, shrinks
 * the layout on anything but a tablet, wires the button and reports the showing. The button then
 * records the result, reports it, sets GDPROver and closes the view. The two link methods only
 * open an address and leave the screen up.
 */
namespace Jigsaw.Game.Platform;

/// <summary>Asks the player to accept the privacy policy and the terms. The start popups wait until that is done.</summary>
public sealed class GDPRLayer(UIOpenViewParamsBase? param) : UIViewBase(nameof(GDPRLayer), param)
{
    const float PhoneScale = 0.75f;
    const string Sentence = "To continue playing, we need your confirmation of reading our {0} and agreeing with Briskel's {1}.";

    GDPRLayerCtr ctr => (GDPRLayerCtr)CtrlBase;

    public void AcceptBtnEvent(object sender)
    {
        MySdkTool.GetInstance().SetGDPRResult();
        Report("accept", UserProperty.GdprAccept, YandexEvent.GdprAccept);
        // Set before OnClose, so that code run by the closing already finds consent given.
        ResourcesManager.GetInstance().GDPROver = true;
        OnClose();
    }

    public void TermOfService(object sender) => MySdkTool.GetInstance().OpenUrl(GameSettings.Current.TermsAddress);

    public void PrivacyP(object sender) => MySdkTool.GetInstance().OpenUrl(GameSettings.Current.PrivacyPolicyAddress);

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_ABOUTSYSTEM, name);

    protected override void LoadSuccess()
    {
        SetText();
        if (GameDef.GetInstance().DeviceScreen != GameDef.ScreenType.PAD)
            ResetUI();
        EventTriggerListener.RigisterButtonEvent(ctr.accept_btn.Object, AcceptBtnEvent, ifHaveBtAnimTmp: 0, ifPlayClickClip: false);
        Report("show", UserProperty.GdprShow, YandexEvent.GdprShow);
    }

    /// <summary>
    /// Both steps send the same BiEvent.Gdpr and differ in its argument; the user property is set
    /// to "1" either way.
    /// </summary>
    static void Report(string step, int userProperty, int yandexEvent)
    {
        GameEvent events = GameEvent.GetInstance();
        events.TgaEventTrigger(BiEvent.Gdpr, step);
        events.TgaUserProfileTrigger(userProperty, "1");
        events.YandexEventTrigger(yandexEvent);
    }

    void SetText()
    {
        GameSettings settings = GameSettings.Current;
        ctr.gdpr_content.SetText(string.Format(Sentence, "Privacy Policy", "Terms of Service"));
        // Privacy fills {0} and terms {1} in both calls, so shown text and link source keep the
        // same order.
        ctr.gdpr_content.Init(string.Format(Sentence,
            $"<a href={settings.PrivacyPolicyAddress}>PrivacyPolicy</a>", $"<a href={settings.TermsAddress}>TermsofService</a>"));
    }

    void ResetUI()
    {
        // Only the width shrinks: 1320 * 0.75 = 990, while the height stays. The emblem shrinks
        // both ways, from 340 to 255.
        ctr.gdpr_pop.SizeDelta *= new Vector2(PhoneScale, 1);
        ctr.gdpr_wl.SizeDelta *= PhoneScale;
        if (GameDef.GetInstance() is { IsFullScreen: true } device)
            ctr.gdpr_scale.LocalScale *= device.FullScreenScaleW;
    }
}
