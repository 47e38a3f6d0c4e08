namespace Jigsaw.Game.Data.Prompts;

/// <summary>
/// Asks for a rating after a finished puzzle, at most once a day. Happy players go to the store, the others are offered help.
/// </summary>
public sealed partial class RatingSystem : SingleInstanceMode<RatingSystem>
{
    const string RatedKey = "IS_RATED";
    const string ShownKey = "FIRST_RATE_POPUP";
    const string LastDayKey = "RATE_REQUEST_DATE";
    const int FewestHappyStars = 4;
    const long AmazonGraceSeconds = 2 * 24 * 60 * 60;

    // The events for one to five stars follow this one.
    const int YandexEventBeforeStars = 35;

    RatingSystem() { }

    public PopupRequest RatingPanel { get; private set; } = null!;

    public PopupRequest HelpSwitcherPanel { get; private set; } = null!;

    /// <summary>The stars chosen in the open prompt; 0 before the first choice.</summary>
    public int CurrentRate { get; private set; }

    /// <summary>Runs once, when the prompt and the offer of help are over.</summary>
    public Action? OnClose { get; set; }

    public bool IsRated
    {
        get => Store.GetBoolForKey(RatedKey);
        set => Store.SetBoolForKey(RatedKey, value);
    }

    /// <summary>Whether the prompt has ever been shown.</summary>
    public bool IsFirstOpened
    {
        get => Store.GetBoolForKey(ShownKey);
        set => Store.SetBoolForKey(ShownKey, value);
    }

    static UserFileData Store => UserFileData.GetInstance();

    static PopupSystem Popups => PopupSystem.Instance;

    static bool IsTooNewForAmazon =>
        MySdkTool.GetInstance()._gamePlatform == "Amazon"
        && Clock.Now.Ticks / TimeSpan.TicksPerSecond - GameControl.GetInstance().FirsLoginsSec < AmazonGraceSeconds;

    /// <summary>Opens the prompt if it is due. If it is not, the caller goes on by itself.</summary>
    public bool AutoOpen(Action? onClose)
    {
        if (IsTooNewForAmazon || IsRated || !TimeCorrectionTool.Instance.IsVerified)
            return false;
        string today = TimeCorrectionTool.CurrentTime.DateTimeToString();
        if (Store.GetStringForKey(LastDayKey) == today)
            return false;
        Store.SetStringForKey(LastDayKey, today);
        OpenRate(onClose);
        return true;
    }

    public void OpenRate(Action? onClose)
    {
        (OnClose, IsFirstOpened) = (onClose, true);
        ShowRate(0);
        Popups.Open(RatingPanel);
    }

    public override void Dispose()
    {
        RatingPanel.Dispose();
        HelpSwitcherPanel.Dispose();
        base.Dispose();
    }

    protected override void Initialize()
    {
        RatingPanel = new(autoKill: false, TextUtility.RATING_TITLE, RatingLayout, configs: null, exit: false);
        HelpSwitcherPanel = new(autoKill: false, titleID: "", HelpLayout, configs: null, exit: false);
    }

    void OnStarClicked() => ShowRate((Selection.Current?.Name).ParseToInt32() + 1);

    void OnRate()
    {
        if (CurrentRate <= 0)
            return;
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Rating, $"{CurrentRate}");
        if (CurrentRate < FewestHappyStars)
        {
            Popups.Open(HelpSwitcherPanel);
        }
        else
        {
            MySdkTool.GetInstance().MyRateApp();
            IsRated = true;
            Finish();
        }
        GameEvent.GetInstance().YandexEventTrigger(YandexEventBeforeStars + CurrentRate);
        Popups.Close(RatingPanel);
    }

    void OnNextTime()
    {
        Popups.Close(RatingPanel);
        Popups.Close(HelpSwitcherPanel);
        Finish();
    }

    void OnJumpHelpShift()
    {
        Popups.Close(HelpSwitcherPanel);
        HelpshiftWrapper.Open();
        Finish();
    }

    void Finish()
    {
        Action? onClose = OnClose;
        OnClose = null;
        Log.Guard(onClose);
    }
}
