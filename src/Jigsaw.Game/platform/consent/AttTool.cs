namespace Jigsaw.Game.Platform;

/// <summary>The consent step: once per run it readies the start popups, initialises the ads and allows the GDPR check.</summary>
public sealed class AttTool : MonoSingleton<AttTool>
{
    const float CheckDelaySeconds = 1;

    /// <summary>Start-up may act on the SDK's GDPR answer. It clears this when it opens the privacy screen.</summary>
    public bool CanCheckGDPR { get; set; }

    /// <summary>
    /// Starts the sequence. Unlike other services it does not start by itself: start-up calls this when it is ready.
    /// </summary>
    public new void Init()
    {
        AttManager.InstanceGuidePanel = InstanceGuidePanel;
        AttManager.AttEndCallback = AttEndCallback;
        AttManager.CallGDPR = CallGDPR;
        AttManager.Init();
    }

    public void CallGDPR()
    {
        PopupSystemManager.IsSystemOver = true;
        MySdkTool.GetInstance().InitAds(ATTController.GetInstance().IsATTGrant());
        After(CheckDelaySeconds, () => CanCheckGDPR = true);
    }

    public void InstanceGuidePanel() => GameUIManager.GetInstance().OpenView(typeof(AttLayer), null);

    /// <summary>Reports the player's answer to the tracking-permission request.</summary>
    public void AttEndCallback(bool acc)
    {
        string answer = acc ? "yes" : "no";
        GameEvent events = GameEvent.GetInstance();
        events.TgaEventTrigger(BiEvent.Att, answer);
        events.TgaUserProfileTrigger(UserProperty.Att, answer);
        events.YandexEventTrigger(acc ? YandexEvent.AttAllowed : YandexEvent.AttDenied);
    }
}
