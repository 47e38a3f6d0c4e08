/*
 * Places the list under the top band and the banner of today's picture, and folds the banner away
 * to give the list its room. Layout builds the banner first, because the list's position and size
 * come from the banner's height through Fold. FoldOrUnfoldBanner then switches between the two
 * arrangements, with isFolded telling which one holds or is being moved to.
 */
namespace Jigsaw.Game.Screens.Lobby;

// The top band, and the banner of today's picture, which folds away once the list is scrolled far.
public sealed partial class DailyPuzzleUIOperator
{
    const float FoldSeconds = 0.3f;
    const float StopAfterFoldSeconds = 0.5f;
    const float UnfoldDistance = 10;

    TopBand band = null!;
    bool isFolded;

    /// <summary>The banner that starts today's picture.</summary>
    public ActivityUI DailyPuzzle { get; private set; } = null!;

    public ItemInfo GoldInfo => band.GoldInfo;

    static LayoutInfo Metrics => LayoutInfo.Instance;
    static float BandHeight => Metrics.ScreenWidth * (Metrics.IsPad ? 0.1072f : 0.1322f);

    /// <summary>
    /// Y counts up from the screen's bottom. On a phone 1000 by 2000 the band is 132.2 high, so the
    /// unfolded banner's room and the folded list both begin below 1867.8.
    /// </summary>
    static Vector2 ScrollerUpPos => new(Metrics.ScreenWidth / 2, Metrics.ScreenHeight - BandHeight);
    static Vector2 UpperSize => new(Metrics.DrawerButtonWidth, ScrollerUpPos.Y);
    static Vector2 IndicatorBasePos => ScrollerUpPos - new Vector2(UpperSize.X / 2, Metrics.PreviewGridInterval);

    /// <summary>The height that the list gains when the banner goes.</summary>
    Vector2 Fold => new(0, DailyPuzzle.Size.Y + Metrics.PreviewGridInterval);

    /// <summary>
    /// Position and size lose the same amount, so the list's top moves down while its bottom stays
    /// at the screen's edge.
    /// </summary>
    Vector2 ScrollerBasePos => ScrollerUpPos - Fold;
    Vector2 BaseSize => UpperSize - Fold;
    Vector2 IndicatorUpPos => IndicatorBasePos + Fold;

    protected override void Layout()
    {
        BuildBanner();
        LayoutUtility.UIElementLayout(
            new(Anchor.BottomLeft, Anchor.Top, ScrollerBasePos, BaseSize, "DailyLayerScroller"), ScrollerUI);
        ShownContentNode.Anchored(Anchor.TopLeft);
        BuildTopBand();
        RefreshDatabase();
    }

    void BuildBanner()
    {
        // This record is made here and not taken from ActivitiesManager's list, so DisposeBanner
        // has to dispose it too.
        ActivityData today = new(ActivitiesManager.Instance.Config![ActivityUI.DailyPuzzleID]!) { ClickInfo = TextUtility.PLAY };
        // The initializer runs after ActivityUI's constructor, so PlayToday replaces the click
        // that would open the activity's screen.
        DailyPuzzle = new(UIView.ViewRoot, today, 0) { ClickFunction = PlayToday };
        DailyPuzzle.UITransform.Placed(Anchor.TopLeft, IndicatorBasePos.X, IndicatorBasePos.Y);
    }

    void PlayToday()
    {
        if (DailyPuzzle.UITransform.Name.Length > 0)
            CacheManager.Instance.PreviewClickFunction();
        else
            PopupSystem.Instance.Open(AllUIOperator.Instance.UpdatingWarning);
    }

    void DisposeBanner()
    {
        // The record is read before the banner is disposed, as that unbinds it, and disposed
        // afterwards, when the banner has let go of its picture.
        ActivityData? today = DailyPuzzle.Data;
        DailyPuzzle.Dispose();
        today?.Dispose();
    }

    void BuildTopBand()
    {
        float middle = BandHeight / 2, unit = BandHeight * (Metrics.IsPad ? 0.648f : 0.6f);
        float iconSide = unit * (Metrics.IsPad ? 0.8f : 1);
        band = new(UIView.ViewRoot, BandHeight, coinY: middle, OfferCoins);
        band.AddBackButton(new(Metrics.PreviewGridInterval, middle), iconSide, 2 * iconSide, GoBack);
        CustomedOpenAnimation += band.SlideIn;
        CustomedCloseAnimation += () => band.SlideOut();

        string titleID = TextUtility.KeyFormat(TextUtility.ACTIVITIES_TITLE, ActivityUI.DailyPuzzleID);
        band.AddTitle(titleID, new(1.4f * unit, middle), letterHeight: 0.25f * BandHeight);
    }

    void OfferCoins() => CoinOffer.Open(
        new() { Pos = VideoOrShopLayerParam.OwnCounter, TargetObj = GoldInfo.ItemIcon.Object, NumText = GoldInfo.ItemText });

    void FoldOrUnfoldBanner()
    {
        // Folding needs a full screen height of scrolling, but unfolding waits until the list is
        // within 10 of its top. The wide gap keeps the banner from flickering between the two
        // states.
        if (isFolded ? ScrolledDistance > UnfoldDistance : ScrolledDistance < Metrics.ScreenHeight)
            return;
        isFolded = !isFolded;
        SceneObject banner = DailyPuzzle.UITransform;
        // A move still under way is stopped first, or its ending could hide a banner that has just
        // come back.
        Tween.KillAll(ScrollerUI);
        Tween.KillAll(banner);
        if (isFolded)
        {
            // The list grows before it moves up, and below shrinks only after it has moved down,
            // so that no bare strip opens at the bottom of the screen.
            ScrollerUI.SizeDelta = UpperSize;
            TweenUtility.DoAnchorMove(ScrollerUI, ScrollerUpPos, FoldSeconds);
            TweenUtility.DoAnchorMove(banner, IndicatorUpPos, FoldSeconds, () => banner.Active = false);
        }
        else
        {
            // The banner has to be active before it slides back in, as folding switched it off.
            banner.Active = true;
            TweenUtility.DoAnchorMove(ScrollerUI, ScrollerBasePos, FoldSeconds, () => ScrollerUI.SizeDelta = BaseSize);
            TweenUtility.DoAnchorMove(banner, IndicatorBasePos, FoldSeconds);
        }
        // The half second outlasts the 0.3 seconds of the move. The screen may close in the
        // meantime, so EndFling checks IsDisposed before it touches the scroller.
        ThreadTool.Instance.DelayTask(StopAfterFoldSeconds, EndFling);
    }

    void EndFling()
    {
        // The wheel's glide is the notch itself, and must not be cut short.
        if (!IsDisposed && !ScrollerCtrl.MovedByWheel)
            ScrollerCtrl.Velocity = Vector2.Zero;
    }
}
