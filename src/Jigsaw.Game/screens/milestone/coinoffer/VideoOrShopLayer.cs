/*
 * Shows the coin offer and borrows the opener's coin counter while it is up. LoadSuccess fills the
 * texts, fits the layout to phones, wires the buttons, lifts the counter above the dimming and
 * starts the entrance. CloseBtnEvent plays the exit and ends in OnClose, while the shop button
 * closes at once. Dispose resets the static flags and releases the counter, since both outlive the
 * popup.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Offers two ways to more coins: a rewarded video, a few times a day, or the shop.</summary>
public sealed partial class VideoOrShopLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.VideoOrShopLayer, param)
{
    /// <summary>The opener's coin counter, while it is drawn above the dimmed screen.</summary>
    SceneObject? liftedCounter;
    /// <summary>
    /// Set by the first close, so that further clicks or the back key do not start a second exit.
    /// </summary>
    bool isClosing;

    /// <summary>True while the upper bar's counter is lifted by this popup, so that a coin flight leaves it there.</summary>
    public static bool InVideoOrShop { get; set; }

    VideoOrShopLayerCtr Ctr => (VideoOrShopLayerCtr)CtrlBase;

    /// <summary>
    /// The popup must be opened with a VideoOrShopLayerParam, because its position and counter are
    /// read while loading.
    /// </summary>
    VideoOrShopLayerParam Opener => (VideoOrShopLayerParam)_openParam!;

    public void ShopBtnEvent()
    {
        OnClose();
        CoinOffer.OpenShop();
    }

    public void CloseBtnEvent()
    {
        if (isClosing)
            return;
        (isClosing, InVideoOrShop) = (true, false);
        ViewRoot.Containing(TemplateKit.InputLock("closing"));
        Ctr.p1.TweenAlpha(0, PopupMotion.FadeSeconds);
        Ctr.p2.TweenAlpha(0, PopupMotion.FadeSeconds);
        // Both halves leave together, but only one exit carries OnClose, so the popup is closed
        // once.
        PopupMotion.Exit(Ctr.root_bg, Ctr.pop_bg_root, then: null);
        PopupMotion.Exit(Ctr.root_bg, Ctr.pop_root, OnClose);
    }

    public override void OnBack() => CloseBtnEvent();

    public override void Dispose()
    {
        InVideoOrShop = false;
        // The Canvas is what holds the counter above the dimming; without it the counter returns
        // to its usual drawing order.
        if (liftedCounter.IsAlive())
            liftedCounter.Get<Canvas>()?.DestroyNow();
        // The hint, which would have freed the button, goes with the popup.
        if (Ctr.video_panel.Active)
            CanSeeVideo = true;
        base.Dispose();
    }

    protected override void LoadSuccess()
    {
        LocalizationHelper.GetInstance().SetText(Ctr.popCoin_text, "w71", Reward);
        LocalizationHelper.GetInstance().SetText(Ctr.popInfo_text, "w72", Reward);
        Ctr.shopCoin_text.Text = GameEvent.Text(Coins);
        ShowVideosLeft();
        ReportOffer();
        if (!DeviceFit.IsPad)
            FitToPhone();
        EventTriggerListener.RigisterButtonEvent(Ctr.videoBtn, VideoBtnEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.shopBtn, ShopBtnEvent);
        EventTriggerListener.RigisterButtonEvent(Ctr.closeBtn, CloseBtnEvent);

        InVideoOrShop = Opener.Pos == VideoOrShopLayerParam.UpperBar;
        LiftCounter();
        // One counter is enough: the popup's own only stands in for a missing one.
        Ctr.coin_bg.Active = liftedCounter is null;

        PopupMotion.Enter(Ctr.root_bg, Ctr.pop_bg_root);
        PopupMotion.Enter(Ctr.root_bg, Ctr.pop_root);
        video_startPos = Ctr.video_panel.AnchoredPosition;
    }

    /// <summary>
    /// Finds the opener's counter and fills in the icon and number that the payment later animates.
    /// </summary>
    void LiftCounter()
    {
        liftedCounter = Opener.Pos switch
        {
            VideoOrShopLayerParam.UpperBar => TweenUtility.GoldInfo?.UITransform,
            VideoOrShopLayerParam.Preview => Manager.GetUIView<PreviewLayerView>()?.ViewRoot.FindDeep(nameof(ItemInfo)),
            _ => Opener.TargetObj?.Parent,
        };
        // A missing or hidden counter clears all three references. The popup then shows its own
        // counter, and CountUp skips the missing number.
        if (liftedCounter is not { IsDestroyed: false, ActiveInScene: true })
        {
            (liftedCounter, Opener.TargetObj, Opener.NumText) = (null, null, null);
            return;
        }
        LayoutUtility.SetLayer(liftedCounter, LayerPriority.PriorityCommonMessageBoxTips_50, 0, clickedEnabled: false);
        // An icon given by the opener is kept; otherwise the counter's second child is taken. The
        // number is looked up in either case.
        Opener.TargetObj ??= liftedCounter.Children.ElementAtOrDefault(1);
        Opener.NumText = liftedCounter.GetInChildren<Label>();
    }

    /// <summary>
    /// Adjusts the tablet layout for phones; the 1200 by 1500 panel, for example, becomes 960 by
    /// 1425 before scaling.
    /// </summary>
    void FitToPhone()
    {
        Ctr.pop_bg.SizeDelta *= new Vector2(0.8f, 0.95f);
        Ctr.pop_bg.LocalScale *= DeviceFit.Narrowing;
        Ctr.root_scale.LocalScale *= 0.8f * DeviceFit.Narrowing;
        Ctr.closeBtn.SetAnchoredY(20);

        SceneObject counter = Ctr.coin_bg;
        counter.LocalScale *= DeviceFit.IsWide ? 0.72f * 0.88f : 0.72f;
        // On a phone that is not wide, (-367, -119) becomes (-303.25, -74.25); a wide one puts it
        // 42 further right.
        counter.AnchoredPosition = counter.AnchoredPosition * 0.75f + new Vector2(DeviceFit.IsWide ? 70 - 28 : -28, 15);
        if (!DeviceFit.IsTall)
            return;
        // Tall phones build on the values just set, so this must stay last. A scale of 0.72 with a
        // width scale of 0.9 gives 0.658.
        counter.LocalScale = counter.LocalScale * DeviceFit.WidthScale + new Vector3(0.01f);
        counter.AnchoredPosition = counter.AnchoredPosition * DeviceFit.WidthScale + new Vector2(1, -75);
    }
}
