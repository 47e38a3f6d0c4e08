/*
 * Runs the coin shop from its layout to its disposal. Layout builds the band and fills the list;
 * RefreshContent then scrolls to the top, registers the coin counter and opens the panel, which
 * hides an open banner, darkens the mask and slides the cells in. The back button leads to
 * ClosePanel, which reverses the slides, fades the canvas and only then deactivates the shop and
 * restores the banner. AnimationRunning links the slides to the back button.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The list of coin packs, which slide in from the right one after another.</summary>
public sealed class ShopUIOperator(ShopLayerView view) : ScrollerUIOperator<ShopLayerView, ShopLayerCtrl>(view)
{
    // The beginner pack's aura is drawn over the list and under the top band.
    public const int AuraOrder = 11;
    const int ListOrder = 10;
    const int BandOrder = 15;

    const float TopMargin = 40;
    const float MaskAlpha = 0.8f;
    const float CloseSeconds = 0.2f;
    const float SecondsBetweenCells = 0.05f;

    TopBand band = null!;
    bool needReopenBanner;

    /// <summary>From top to bottom.</summary>
    public List<MerchandiseUI> ShownContents { get; } = [];

    /// <summary>While the packs slide, the back button does nothing.</summary>
    public bool AnimationRunning { get; private set; }

    public Image UIMask { get; private set; } = null!;

    public ItemInfo GoldInfo => band.GoldInfo;

    public override void RefreshContent(int contentType)
    {
        ScrollerCtrl.Stop();
        ShownContentNode.At(0, 0);
        UICtrl.CtrlCanvas?.SortingOrder = ListOrder;
        EconomicSystem.Instance.RegistGoldInfo(GoldInfo);
        OpenPanel();
    }

    public override void SetShownContent()
    {
        ShownContents.ForEach(cell => cell.CacheAndHide());
        ShownContents.Clear();
        // CacheAndHide kills the slides, and one of them may have been due to clear this flag;
        // left set, it would block the back button.
        AnimationRunning = false;
        foreach (MerchandiseData pack in EconomicSystem.Instance.GetShopInfoArray())
            Log.Guard(() => ShownContents.Add(CellFor(pack, EndOfList())));
        ShownContentNode.Sized(ScrollerUI.Size.X, -EndOfList());

        // Positions run downwards from zero, so they are negative. With cells 389.4 and 185.4
        // high, the tops are at -40 and -429.4, the end is -614.8, and the content becomes 614.8
        // high.
        float EndOfList() => ShownContents.LastOrDefault()?.BotPos ?? -TopMargin;
    }

    public override void OpenPanel()
    {
        // The flag is set only if a banner was really hidden, so closing does not show one that
        // was not there before.
        if (MySdkTool.GetInstance().IsBannerOpened)
        {
            Touches.MultiTouch = false;
            MySdkTool.GetInstance().MyHideBanner();
            needReopenBanner = true;
        }
        Tween.KillAll(UIMask);
        UIMask.Color = Color.Clear;
        UIMask.TweenAlpha(MaskAlpha, OpenSeconds);
        OpenAnimation();
    }

    public override void ClosePanel()
    {
        CloseAnimation();
        Tween.KillAll(UICanvasGroup);
        UICanvasGroup.TweenAlpha(0, CloseSeconds).Eased(Ease.InCubic).Then(() =>
        {
            Active = false;
            RestoreBanner();
        });
    }

    public override void Dispose()
    {
        RestoreBanner();
        // Cleared only while it still points to this shop's counter, so that another one set since
        // then is kept.
        if (TweenUtility.ShopGoldInfo == GoldInfo)
            TweenUtility.ShopGoldInfo = null;
        band.Dispose();
        ShownContents.ForEach(cell => cell.Dispose());
        ShownContents.Clear();
        base.Dispose();
    }

    protected override void OpenAnimation()
    {
        // A closing fade that is still running would go on lowering the alpha set below.
        Tween.KillAll(UICanvasGroup);
        UICanvasGroup.Alpha = 1;
        band.SlideIn();
        AnimateInTurn(ShownContents, cell => cell.CustomOpenAnimation);
    }

    protected override void CloseAnimation()
    {
        band.SlideOut(beyond: band.Root.Size.Y, delay: 0.1f);
        AnimateInTurn([.. Enumerable.Reverse(ShownContents)], cell => cell.CustomCloseAnimation);
    }

    protected override void Layout()
    {
        LayoutInfo layout = LayoutInfo.Instance;
        (float height, float iconSide, float middle) = (layout.UpperHeight, layout.UpperIconGrid, 0.45f * layout.UpperHeight);
        UIMask = UIView.ViewRoot.Require<Image>();

        // The window fills the screen below the band: on a screen 2000 high with a band of 200, it
        // is 1800 high with its top at 1800.
        Vector2 size = new(layout.DrawerButtonWidth, layout.ScreenHeight - height);
        LayoutUtility.UIElementLayout(
            new(Anchor.BottomLeft, Anchor.Top, new(layout.ScreenWidth / 2, size.Y), size, "ShopScroller"), ScrollerUI);
        ShownContentNode.Anchored(Anchor.TopLeft);

        band = new(UIView.ViewRoot, height, coinY: middle, onCoins: null);
        LayoutUtility.SetLayer(band.Root, LayerPriority.PriorityShop_30, BandOrder, clickedEnabled: true);
        band.AddBackButton(new(iconSide / 2, middle), iconSide, height, GoBack);
        band.AddTitle(TextUtility.SHOP_TITLE, new(2 * iconSide, middle), letterHeight: 0.25f * height);
        TweenUtility.ShopGoldInfo = GoldInfo;
        // The cells must exist before the first opening, because RefreshContent only animates
        // them.
        SetShownContent();
    }

    MerchandiseUI CellFor(MerchandiseData pack, float startPos)
    {
        MerchandiseUI cell = pack.ID == MerchandiseData.BeginnerPack ? Parked<NewComerUI>() : Parked<MerchandiseUI>();
        cell.RefreshUI(ShownContentNode, startPos, pack);
        return cell;

        static T Parked<T>() where T : MerchandiseUI, new() =>
            CacheManager.Instance.TryGetUIInstanceFromCache(out T? cell) ? cell : new();
    }

    void AnimateInTurn(List<MerchandiseUI> cells, Func<MerchandiseUI, Action<Action?, float>> animationOf)
    {
        // An empty list has no last cell to clear the flag, so it must not be set then.
        AnimationRunning = cells.Count > 0;
        // Only the last cell to start clears the flag. Five cells start at 0, 0.05, 0.1, 0.15 and
        // 0.2 seconds, and since their slides last equally long, the fifth also ends last.
        foreach ((int turn, MerchandiseUI cell) in cells.Index())
            animationOf(cell)(turn == cells.Count - 1 ? () => AnimationRunning = false : null, turn * SecondsBetweenCells);
    }

    void GoBack()
    {
        if (!AnimationRunning)
            ClosePanel();
    }

    void RestoreBanner()
    {
        // Both the end of closing and Dispose come here; the flag lets only the first of them act.
        if (!needReopenBanner)
            return;
        needReopenBanner = false;
        Touches.MultiTouch = true;
        MySdkTool.GetInstance().MyShowBanner();
    }
}
