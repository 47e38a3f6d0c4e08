/*
 * Decides, frame by frame, when the consent step may go on. OnFrame arms the GDPR call at a frame
 * count divisible by 60, then opens the explainer if it is pending, then makes the GDPR call. Both
 * actions run through handlers in AttManager, which AttTool.Init installs before it has this
 * controller created. The explainer's pending step is kept in Preferences, while the other flags
 * live only as long as the component.
 */
using System.Globalization;

namespace MyATT;

/// <summary>Chooses the frame of the consent step, and opens the tracking-permission explainer where that is switched on.</summary>
public sealed class ATTController : Component
{
    /// <summary>
    /// Counted in frames, not time: about one second at 60 frames per second, two at 30.
    /// </summary>
    const int ConsentFrameInterval = 60;
    const string ShowStepKey = "canshowatt";
    /// <summary>
    /// An entry for the current version may also carry the number 2, so a result of 2 does not
    /// prove that the version differed.
    /// </summary>
    const long OtherVersionValue = 2;

    bool mIsOpenAtt, mCanCallGDPR, mIsGetFirebase;
    /// <summary>
    /// Starts true and is cleared by the first GDPR call. Nothing sets it again, so each component
    /// makes that call at most once.
    /// </summary>
    bool isOneceCallGDPR = true;

    public static ATTController? Instance { get; private set; }

    /// <summary>Switching this on opens the explainer in the next frame.</summary>
    public bool isOpenAtt
    {
        get => mIsOpenAtt;
        set
        {
            mIsOpenAtt = value;
            // Only step 0 moves to 1. Switching off leaves a pending 1 stored, and after a restart
            // it waits until the switch is turned on again.
            if (value && showAttStep == 0)
                showAttStep = 1;
        }
    }

    /// <summary>The explainer has been opened.</summary>
    public bool mCanCheckAtt { get; private set; }

    public int showAttStep { get => Preferences.GetInt(ShowStepKey); set => Preferences.Set(ShowStepKey, value); }

    /// <summary>
    /// A destroyed instance is replaced by a new component with fresh flags, which can make the
    /// GDPR call again.
    /// </summary>
    public static ATTController GetInstance() =>
        Instance.IsAlive() ? Instance : Instance = new SceneObject(nameof(ATTController)).Add<ATTController>();

    public void CheckAttState()
    {
        if (!mIsOpenAtt || showAttStep != 1)
            return;
        // Cleared before the handler runs, so a handler that throws is not called again in the
        // next frame.
        showAttStep = 0;
        ShowGuideUI();
        mCanCheckAtt = true;
    }

    public void CheckCallGDPR()
    {
        if (!mCanCallGDPR || !isOneceCallGDPR)
            return;
        // Both flags fall before the call, and the chance is used up even if no handler is
        // installed.
        mCanCallGDPR = isOneceCallGDPR = false;
        AttManager.CallGDPR?.Invoke();
    }

    public void ShowGuideUI() => AttManager.InstanceGuidePanel?.Invoke();

    public void CheckFirebaseValue() => mCanCallGDPR = true;

    /// <summary>
    /// Assigns as well as returns: the answer is true each time, and calling it arms the GDPR call.
    /// </summary>
    public bool GetFirebaseValue() => mCanCallGDPR = true;

    // This platform has no tracking permission: there is nothing to ask, and nothing is granted.
    public void CheckUserSelectAtt() { }
    public bool IsCanShowAttByIOSVersion() => false;
    public bool IsIOS14() => false;
    public bool IsChinaArea() => false;
    /// <summary>
    /// AttTool.CallGDPR passes this answer to InitAds.
    /// </summary>
    public bool IsATTGrant() => false;
    public bool IsChoicedResult() => false;
    public void RequestAtt() { }
    public void SetAdvertiserTrackingEnable(bool enabled) { }
    public void ChoiceResultAfterEnd(int result) { }
    public void FetchFirbaseConfig() { }
    public int GetFetchConfigCount() => 0;
    public long GetFrieBaseCfgLong(string strKey) => 0;
    public string GetFireBaseCfgStringByAtt(string strKey) => "";
    public string GetVersionName() => "1.0";

    /// <summary>Reads a remote value of the form "version#number", where the version may be "all".</summary>
    public long GetFireBaseCfgLongByParse(string strKey)
    {
        const string tag = "GetFireBaseCfgLongByParse++";
        string text = GetFireBaseCfgStringByAtt(strKey);
        if (text == "")
            return 0;
        Log.Info($"{tag}++{text}");
        // Needs exactly two non-empty parts: "all#" and "all#5#6" both give 0.
        if (text.Split('#', StringSplitOptions.RemoveEmptyEntries) is not [var version, var number])
            return 0;

        bool isForAll = version.Equals("all", StringComparison.OrdinalIgnoreCase);
        // The version must match exactly. With version "1.0", "1.0#5" and "ALL#5" give 5, while
        // "1.0.0#5" gives 2.
        if (!isForAll && version != GetVersionName())
        {
            Log.Info($"{tag}2++appVersion++++");
            return OtherVersionValue;
        }

        // Text that is no number, or one beyond the range of int such as 3000000000, becomes 0.
        int value = int.TryParse(number, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        Log.Info(isForAll ? $"{tag}++all++++{value}" : $"{tag}1++appVersion++++{value}");
        return value;
    }

    protected override void OnFrame()
    {
        // Frame 0 is excluded because 0 % 60 is also 0. A controller created at frame 75 is armed
        // at frame 120.
        if (!mIsGetFirebase && Clock.FrameCount >= 1 && Clock.FrameCount % ConsentFrameInterval == 0)
            mIsGetFirebase = mCanCallGDPR = true;
        CheckAttState();
        CheckCallGDPR();
    }
}
