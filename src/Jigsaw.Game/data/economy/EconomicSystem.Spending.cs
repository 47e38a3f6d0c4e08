namespace Jigsaw.Game.Data.Economy;

// The two standing popups are built at their first use: the balance is asked for long before the interface is loaded.
public sealed partial class EconomicSystem
{
    const float PanelRatio = 0.4f;
    const int PaymentDonePriority = 9;

    /// <summary>Runs when the player acknowledges the payment.</summary>
    public Action? OnConfirm { get; set; }

    public PopupRequest GoldInsufficientRequest => field ??= new(
        autoKill: false,
        titleID: null,
        () => PopupContent.Message(TextUtility.GOLD_LESS, PanelRatio, textWidth: 0.75f),
        [new(TextUtility.GO, ButtonConfig.CONFIRM_COLOR, OfferMoreCoins)],
        exit: true);

    public PopupRequest SucceedComfirm => field ??= new(
        autoKill: false, titleID: null, PaymentDonePanel, [new(TextUtility.OK, ButtonConfig.CONFIRM_COLOR, Acknowledge)], exit: false)
    {
        Priority = PaymentDonePriority,
    };

    /// <summary>Asks the player to pay a price. A shortage is told to the player only.</summary>
    /// <param name="activity">That of the package; a daily puzzle is paid without a question.</param>
    /// <param name="consumeSucceed">Runs once the coins are taken.</param>
    /// <param name="isOwned">Asked when the player agrees: what has become theirs meanwhile is not charged.</param>
    public void TryConsumeGold(int count, int activity, Action? consumeSucceed, Action? onConfirm = null, Func<bool>? isOwned = null)
    {
        OnConfirm = onConfirm;
        if (ReportShortage(count))
            return;
        if (activity == ImagePackageData.DailyActivity)
        {
            Pay(count, consumeSucceed, isOwned);
            return;
        }

        string question = TextUtility.KeyFormat(TextUtility.UNLOCK_REQUEST, activity);
        PopupSystem.Instance.Open(new(
            autoKill: true,
            titleID: null,
            () => PopupContent.Message(question, PanelRatio, textWidth: 0.9f, lineSpacing: 1.2f, [count]),
            [
                new(TextUtility.NO, ButtonConfig.RESIST_COLOR, () => OnConfirm = null),
                new(TextUtility.YES, ButtonConfig.CONFIRM_COLOR, () => Pay(count, consumeSucceed, isOwned)),
            ],
            exit: true));
    }

    static SceneObject PaymentDonePanel()
    {
        SceneObject panel = PopupSystem.Instance.GeneratePanel(PanelRatio);
        Label text = PopupContent.AddMessageLabel(panel);
        LayoutUtility.SetTextByIDAndHeight(text, TextUtility.UNLOCK_SUCCEEDED, 0.05f * panel.Size.X, PopupSystem.Instance.CommentaryColor);
        return panel;
    }

    static void OfferMoreCoins() => CoinOffer.Open(new() { Pos = VideoOrShopLayerParam.Preview });

    void Pay(int price, Action? consumeSucceed, Func<bool>? isOwned)
    {
        if (isOwned?.Invoke() != true)
        {
            // The balance may have changed while the question was open.
            if (ReportShortage(price))
                return;
            using IDisposable together = UserFileData.WriteTogether();
            AddToBalance(UserFileKey.user_gold, -(long)price);
            Log.Guard(consumeSucceed);
            RefreshAllGoldInfos();
        }
        PopupSystem.Instance.Open(SucceedComfirm);
    }

    bool ReportShortage(int price)
    {
        if (GetGoldCount() >= price)
            return false;
        PopupSystem.Instance.Open(GoldInsufficientRequest);
        OnConfirm = null;
        return true;
    }

    void Acknowledge()
    {
        Log.Guard(OnConfirm);
        OnConfirm = null;
    }
}
