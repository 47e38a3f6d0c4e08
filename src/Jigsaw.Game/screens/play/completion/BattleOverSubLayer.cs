/*
 * Runs the completion screen from opening to closing: it loads the layout, wires the buttons,
 * shows the finished picture and leads to the enlarged view, the shop, the milestones or the exit.
 * The constructor first lets OpenLayer store the rewards, then fills in the picture and the
 * offers. The exit, the offers and BattleClose all leave through OnClose, which stops the running
 * tasks and frees what the screen holds. The claim, its animations and the milestone bar share
 * layerParam and LayerCtrl.
 */
namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>
/// The screen after a finished puzzle. It pays as it opens, offers to triple the reward, and leads on to the next puzzle.
/// </summary>
public sealed partial class BattleOverSubLayer : UIViewBase
{
    public const string TabletLayout = "GameSuccessSubLayer";
    public const string PhoneLayout = "GameSuccessAndroidLayer";

    const float SealDelaySeconds = 0.3f;
    const float RaysTurnDegrees = -40, RaysTurnSeconds = 4;

    readonly BattleOverSubLayerParam layerParam;

    public BattleOverSubLayer(BattleOverSubLayerParam param) : base(nameof(BattleOverSubLayer), param)
    {
        // The field is set only after the base constructor has run, so nothing that the base calls
        // may read it. OpenLayer goes next, so that the rewards are stored before any picture is
        // touched.
        layerParam = param;
        OpenLayer();
        AudioHelper.GetInstance().PlayEffect("clip_win");
        ShowPicture();
        ShowOffers();
    }

    public BattleOverSubLayerCtrl LayerCtrl => (BattleOverSubLayerCtrl)CtrlBase;

    /// <summary>The guide that may point at the gift.</summary>
    public GuideLayer? guideLayer { get; set; }

    static UserFileData Store => UserFileData.GetInstance();

    static GameEvent Events => GameEvent.GetInstance();

    /// <summary>Makes way for a play screen.</summary>
    public void BattleClose()
    {
        Manager.RedisplayAllView();
        OnClose();

        // It may have begun to point at the gift while the saved puzzle loaded, and would then lock the new board for good.
        Manager.CloseView(guideLayer);
    }

    public override void OnClose()
    {
        // A second call does nothing; otherwise the pictures would be released and the textures
        // destroyed twice.
        if (IsClosed)
            return;
        GameControl.GetInstance().StopAllTasks();
        base.OnClose();
        ReleaseOfferPictures();
        // A cover that arrives even later is released by ShowGiftCover, which checks IsClosed.
        ReleaseGiftCover();
        // The screen owns the finished picture and the seal's sprite, and both end with it.
        layerParam.bigmap?.Destroy();
        LayerCtrl.amountImg.Sprite?.Destroy();

        // The player may leave before the count-up has told the other counters.
        EconomicSystem.Instance.RefreshAllGoldInfos();
    }

    protected override SceneObject? LoadView(string name) =>
        LoadTemplate(GameDef.ASSET_PATH_ROOT_LAYER_2, CustomParam.IsTablet ? TabletLayout : PhoneLayout);

    protected override void LoadSuccess()
    {
        if (!CustomParam.IsTablet)
            AdjustToPhone();
        EventTriggerListener.RigisterButtonEvent(LayerCtrl.exitBtn, ExitCurView);
        LayerCtrl.showCoinBtn.Require<Button>().Clicked.Add(ShowCoinShop);
        LayerCtrl.closeEnlargePic.Clicked.Add(CloseEnlargePicture);
        OnClick(LayerCtrl.enlargePicBtn, OpenEnlargePicture);
        OnClick(LayerCtrl.showmilestoneBtn, ShowMileStoneView);
        OnClick(LayerCtrl.rewardVideoBtn, CliamRewardVideo);
        OnClick(LayerCtrl.normalRewardBtn, CliamNoramlReward);

        // All four buttons are registered with a zero for ifHaveBtAnimTmp, which the exit button
        // leaves at its default.
        static void OnClick(SceneObject button, Action action) =>
            EventTriggerListener.RigisterButtonEvent(button, action, ifHaveBtAnimTmp: 0);
    }

    void AdjustToPhone()
    {
        const float TopDrop = 90, RowDrop = 40, PictureShape = 0.75f;
        // Shrinks on narrow screens but does not enlarge on wide ones: 0.8 stays 0.8, and 1.2
        // becomes 1. At 0.8 the drop of 90 becomes 72 and that of 40 becomes 32.
        float scale = MathF.Min(GameDef.GetInstance().FullScreenScaleW, 1);
        SceneObject coinTotal = LayerCtrl.coinAmountText.Object.Parent!, enlarged = LayerCtrl.enlargePic.Object;
        if (GameDef.GetInstance().IsFullScreen)
        {
            ScaleAll(LayerCtrl.nextPuzzleNullRoot, LayerCtrl.nextPuzzleCard.Object, LayerCtrl.nextPackageCard.Object,
                LayerCtrl.resultPicRoot["bk"]);
            Lower(TopDrop, LayerCtrl.exitBtn, coinTotal, LayerCtrl.resultPicRoot);
            // OpenLayer may lower the coin row further when there are no stars. Both moves
            // subtract from the position, so they add up.
            Lower(RowDrop, CoinRow, StarRow);
        }
        ScaleAll(coinTotal, LayerCtrl.exitBtn);
        LayerCtrl.resultPicRoot.SizeDelta *= scale;
        LayerCtrl.noticeRoot.Object.SizeDelta *= scale;
        // The height follows the width at 3 to 4, so a width of 2000 gives 1500.
        enlarged.Size = enlarged.Size with { Y = PictureShape * enlarged.Size.X };

        void ScaleAll(params SceneObject[] parts) => Array.ForEach(parts, part => part.LocalScale *= scale);
        void Lower(float by, params SceneObject[] parts) =>
            Array.ForEach(parts, part => part.AnchoredPosition -= new Vector2(0, by * scale));
    }

    void ShowPicture()
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_COMMON;
        // Both views share one texture, so it must not be destroyed while either is on screen.
        LayerCtrl.showPic.Texture = LayerCtrl.enlargePic.Texture = layerParam.bigmap;
        LayerCtrl.useTimeText.Text = layerParam.timeText;
        // The atlas names the seals by the place in BlockCounts, not by the piece count: a
        // hardLevelCount of 2 loads the sprite "2".
        LayerCtrl.amountImg.Sprite = AssetManager.GetInstance()
            .LoadSpriteFromSpriteAtlas(Bundle, Bundle, "CommonUI1", $"{layerParam.hardLevelCount}");
        Bounce(LayerCtrl.resultPicRoot, peak: 1.05f, riseSeconds: 0.2f);

        // The rays come to rest, or the whole screen would be drawn anew for as long as it is open.
        LayerCtrl.resultPicRoot["bk"].TweenTurn(RaysTurnDegrees, RaysTurnSeconds);

        // Not a task of the puzzle's controller: the play screen stops those right after it has opened this screen.
        Tween.After(SealDelaySeconds, () => PopIn(LayerCtrl.amountImg.Object), LayerCtrl);
    }

    /// <summary>
    /// Overshoots to the peak, dips to 0.99 and settles at 1. With a rise of 0.2 seconds it lasts
    /// 0.56 in all.
    /// </summary>
    static void Bounce(SceneObject part, float peak, float riseSeconds) =>
        new Timeline(part).Next(part.TweenScale(peak, riseSeconds)).Next(part.TweenScale(0.99f, 0.18f))
            .Next(part.TweenScale(1, 0.18f));

    static void PopIn(SceneObject part)
    {
        // Sets the small size before the part turns active, so that it does not flash up at full
        // size. It also works for a part that is already visible, which then pops once more.
        part.Scaled(0.85f).Active = true;
        Bounce(part, peak: 1.02f, riseSeconds: 0.15f);
    }

    void OpenEnlargePicture() => ShowEnlarged(true);

    void CloseEnlargePicture() => ShowEnlarged(false);

    void ShowEnlarged(bool shown) => LayerCtrl.closeEnlargePic.Object.Require<FadeGroup>().SetOpen(shown);

    void ShowCoinShop()
    {
        const int FromCompletion = 3;
        // While videos are left to earn coins, the player gets the choice between video and shop,
        // along with the counter to update. Otherwise the shop opens directly.
        if (MilestoneManager.GetInstance().GetShopVideoCount() > 0)
        {
            Manager.OpenView<VideoOrShopLayer>(new VideoOrShopLayerParam
            {
                Pos = FromCompletion,
                TargetObj = LayerCtrl.showCoinBtn["CoinImage"],
                NumText = LayerCtrl.coinAmountText,
            });
            return;
        }
        Manager.OpenView<ShopLayerView>();
        Events.TgaEventTrigger(BiEvent.Shop, "add");
        Events.YandexEventTrigger(YandexEvent.ShopFromCounter);
    }

    void ShowMileStoneView()
    {
        const int FromCompletion = 1;
        // The gift cannot be opened while the lock is on, during the opening and the first steps
        // after the claim.
        if (LayerCtrl.lockobj.Active)
            return;
        // An open guide is told that its gift was pressed before the milestone screen opens.
        if (guideLayer is { IsClosed: false })
            guideLayer.OpenPrizeCallBack();
        Manager.OpenView<HomeBGLayer>();
        Manager.OpenView<UpperBarLayerView>();
        // The assignment is skipped when OpenView returns null.
        Manager.OpenView<MilestoneLayer>(new MilestoneLayerParam(FromCompletion))?.CtrlBase.HideOtherLayerWhenThisOnTop = false;
    }

    void ExitCurView()
    {
        Manager.RedisplayAllView();
        GameControl.GetInstance().SendUpdataMessage();
        OnClose();
    }
}
