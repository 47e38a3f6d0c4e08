namespace Jigsaw.Game.UI.Operators;

// The screens that need a check before they open.
public sealed partial class AllUIOperator
{
    /// <summary>The stored flag that the reward for visiting the social page has been paid.</summary>
    public const string GO_FACEBOOK = "GO_FACEBOOK";

    const int SocialPageReward = 100;

    /// <summary>By the name of the screen's class.</summary>
    public IReadOnlyDictionary<string, Action> OpenFunction => field ??= new Dictionary<string, Action>
    {
        [nameof(DailyPuzzleLayerView)] = OpenDailyPuzzles,
        [nameof(FacebookLayerView)] = VisitSocialPage,
        [nameof(CheckInLayerView)] = OpenCheckIn,
    };

    /// <summary>Tells the player that content is on its way. Built at first use, since the popups' own operator registers here.</summary>
    public PopupRequest UpdatingWarning => field ??= new(
        autoKill: false,
        titleID: null,
        () => PopupContent.Message(TextUtility.UPDATE_PROMPT, ratio: 0.3f, textWidth: 0.9f, lineSpacing: 1.2f),
        [new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR)],
        exit: true);

    /// <summary>Runs the opener of a screen. A screen without one is not opened.</summary>
    public void OpenUI(Type? layerType) => Log.Guard(OpenFunction.GetValueOrDefault(layerType?.Name ?? ""));

    static void VisitSocialPage()
    {
        MySdkTool.GetInstance().GotoFacebook();
        UserFileData store = UserFileData.GetInstance();
        if (store.GetBoolForKey(GO_FACEBOOK))
            return;

        Log.Info("facebook");
        Events.TgaEventTrigger(BiEvent.Homepage);
        Events.YandexEventTrigger(YandexEvent.SocialPage);
        using IDisposable together = UserFileData.WriteTogether();
        EconomicSystem.Instance.AddGold(SocialPageReward, refreshUI: false);
        store.SetBoolForKey(GO_FACEBOOK, true);
        OpenSocialRewardPopup();
    }

    static void OpenSocialRewardPopup()
    {
        SceneObject panel = PopupSystem.Instance.GeneratePanel(0.6f);
        float width = panel.Size.X;
        Label title = PopupContent.AddLabel(panel, Anchor.Top);
        title.Font = Font.Bold;
        LayoutUtility.SetTextByIDAndWidth(title, TextUtility.FACEBOOK_APPRIATIATION, 0.7f * width, LayoutInfo.Instance.Grey);
        Image coins = PopupContent.AddCoins(panel, "gold_1", Anchor.Center);
        LayoutUtility.SetSize(coins, 0.4f * width * new Vector2(1, 0.52f));
        Label amount = PopupContent.AddLabelBelow(coins);
        LayoutUtility.SetTextByWidth(amount, "999999", 0.25f * width);
        amount.Text = $"X {SocialPageReward}";

        ButtonConfig take = new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR, () =>
            TweenUtility.ClaimGoldTween(SocialPageReward, coins.Object.WorldPosition, () => EconomicSystem.Instance.RefreshAllGoldInfos()));
        PopupSystem.Instance.Open(new(autoKill: true, titleID: null, () => panel, [take], exit: false));
    }

    void OpenDailyPuzzles() =>
        OpenWhenReady<DailyPuzzleLayerView>(DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity).Count > 0);

    void OpenCheckIn()
    {
        if (NetWorkTool.Instance.NetworkErrorCheck(popupWarning: true))
            OpenWhenReady<CheckInLayerView>(TimeCorrectionTool.Instance.IsVerified);
    }

    void OpenWhenReady<T>(bool isReady) where T : UIViewBase
    {
        if (isReady)
            Screens.OpenView<T>();
        else
            PopupSystem.Instance.Open(UpdatingWarning);
    }
}
