/*
 * Builds the preview screen's bars and prompt, and places what depends on the package. Layout
 * creates the bottom bar, the top band and the hidden download prompt, and fills the fields that
 * RefreshUI and its helpers use, so it has to run before them. On each refresh RefreshUI decides
 * whether the bottom bar shows and then calls PlaceGrid, which fits the grid to the room left;
 * ShowHeader calls PlaceTitle. Most sizes are shares of the screen's width, with separate shares
 * for tablets.
 */
using static Jigsaw.Game.Screens.Lobby.LobbyLayout;
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

public sealed partial class PreviewContentUIOperator
{
    TopBand band = null!;
    SceneObject bottomBar = null!;
    SceneObject purchaseNode = null!;

    public ButtonPro PurchaseButton { get; private set; } = null!;
    public Label PriceInfo { get; private set; } = null!;

    /// <summary>Stands in for the price of a package that costs nothing.</summary>
    public Label RecoveryText { get; private set; } = null!;

    public ProgressBar DownLoadProgress { get; private set; } = null!;
    public Image DownloadPrompt { get; private set; } = null!;
    public Label PackageTitle { get; private set; } = null!;
    public ProgressBar Progress { get; private set; } = null!;
    public Label ProgressText { get; private set; } = null!;
    public ItemInfo GoldInfo => band.GoldInfo;

    static LayoutInfo Metrics => LayoutInfo.Instance;
    static float Gap => Metrics.PreviewGridInterval;
    /// <summary>
    /// A screen 1000 wide gives a band of 172.2, or 137.2 on a tablet.
    /// </summary>
    static float BandHeight => Metrics.ScreenWidth * (Metrics.IsPad ? 0.1372f : 0.1722f);

    /// <summary>The unit in which the things on the top band are measured.</summary>
    static float TitleWidth => BandHeight / 2;

    protected override void Layout()
    {
        BuildBottomBar();
        BuildTopBand();
        BuildDownloadPrompt();
    }

    void BuildBottomBar()
    {
        float width = Metrics.ScreenWidth, height = width * (Metrics.IsPad ? 0.1396f : 0.2287f);
        // On a phone 1000 wide the bar is 228.7 high, and the button about 100.6 by 402.5 with
        // letters of 36.2.
        float buttonHeight = 0.44f * height, buttonWidth = 4 * buttonHeight, letters = 0.36f * buttonHeight;

        // The face stands on a lip, so its middle is above the button's.
        float lift = buttonHeight / 32;
        purchaseNode = Node("PurchaseNode", (buttonWidth, buttonHeight),
            Image("Coin", "coin", 0.7f * buttonHeight).Pivoted(Anchor.Right).At(-0.1f * buttonWidth, lift),
            Line("Price", 0.46f * buttonWidth, 1.1f * letters).Embossed().At(0.1f * buttonWidth, lift).Keep(out Label price));
        SceneObject free = Line("Get", TextUtility.GET, 0.85f * buttonWidth, letters).Embossed().At(0, lift).Keep(out Label get);
        // The background hangs from the bar's top and is 2.5 times as high, so it runs on below
        // the screen's lower edge. Price and free text share the button; ShowPrice leaves one of
        // them active.
        bottomBar = Node("Bottom Bar", (width, height),
                Image("Background", "Settlement_down_bg", (width, 2.5f * height)).Anchored(Anchor.Top).CatchingPresses(),
                Strip("PurchaseButton", "Button_buy", (buttonWidth, buttonHeight)).OnClick(Unlock).Keep(out ButtonPro button)
                    .Containing(purchaseNode, free))
            .Placed(Anchor.BottomLeft, 0, 0);
        UIView.ViewRoot.Containing(bottomBar.Inactive());
        (PurchaseButton, PriceInfo, RecoveryText) = (button, price, get);

        // A child of the bottom bar, so it can be seen only while the bar is active. It takes the
        // button's place once the package is owned but still lacks pictures.
        DownLoadProgress = new(bottomBar, buttonWidth, 0, ProgressBar.PercentStyle) { Active = false };
        DownLoadProgress.UITransform.Anchored(Anchor.Center).Name = nameof(DownLoadProgress);
    }

    void BuildTopBand()
    {
        float unit = TitleWidth, iconSide = unit * (Metrics.IsPad ? 0.8f : 1);
        band = new(UIView.ViewRoot, BandHeight, coinY: 0.45f * BandHeight,
            () => CoinOffer.Open(new() { Pos = VideoOrShopLayerParam.Preview }));
        band.AddBackButton(new(Gap, BandHeight / 2), iconSide, 2 * iconSide, GoBack);
        CustomedOpenAnimation += band.SlideIn;
        CustomedCloseAnimation += () => band.SlideOut();

        Progress = new(band.Root, 4 * unit, 0) { AnchorPos = new(unit + 2 * Gap, BandHeight / 4) };
        Vector2 barEnd = Progress.AnchorPos + new Vector2(Progress.Size.X, 0);
        // The title gets no width or place here, because PlaceTitle sets both each time the header
        // is shown.
        band.Root.Containing(
            Line(nameof(PackageTitle), 0, 0.34f * unit).Bold().Tinted(Palette.Heading).Aligned(Alignment.MiddleLeft)
                .Keep(out Label title),
            // Beside the bar rather than beside the title, so that a long name keeps the size of every other.
            Line(nameof(ProgressText), 0.9f * unit, 0.26f * unit).Tinted(Palette.Text).Aligned(Alignment.MiddleLeft)
                .Placed(Anchor.Left, barEnd.X + 0.2f * unit, barEnd.Y).Keep(out Label count));
        (PackageTitle, ProgressText) = (title, count);
    }

    void BuildDownloadPrompt()
    {
        SceneObject prompt = Image(nameof(DownloadPrompt), "HeadLine");
        DownloadPrompt = prompt.Require<Image>();
        // The size has to be set before the text is added, since the text's width and letters are
        // shares of it.
        LayoutUtility.SetTargetSizeAccordingToWidth(DownloadPrompt, 0.8f * Metrics.ScreenWidth);
        UIView.ViewRoot.Containing(prompt.Inactive()
            .Placed(Anchor.Top, Metrics.ScreenWidth / 2, Metrics.ScreenHeight - Metrics.UpperHeight)
            .Containing(Line("Text", TextUtility.DOWNLOADING, 0.84f * prompt.Size.X, 0.19f * prompt.Size.Y)));
    }

    /// <summary>Gives the grid the room between the bars, and shows it from its top.</summary>
    void PlaceGrid()
    {
        // Reads the bar's state, so RefreshUI sets that first. A hidden bar leaves its whole
        // height to the grid.
        float bottom = bottomBar.Active ? bottomBar.Size.Y : 0;
        Vector2 size = new(Metrics.DrawerButtonWidth, Metrics.ScreenHeight - BandHeight - bottom);
        LayoutUtility.UIElementLayout(
            new(Anchor.BottomLeft, Anchor.Bottom, new(Metrics.ScreenWidth / 2, bottom), size, "PreviewScroller"), ScrollerUI);
        // Scrolling still under way would carry the grid off from the top again. This loss of the
        // scrolled place is why RetryDownloads does not go through here itself.
        ScrollerCtrl.Stop();
        ShownContentNode.Anchored(Anchor.TopLeft);
    }

    /// <summary>
    /// The bar is two bands long and stands a quarter of a band up. Without progress the title is
    /// raised by 0.125 * 2 = 0.25 of a band, which puts it at 0.5, the band's middle; above the
    /// progress bar it stands at 0.25 + 0.37 = 0.62.
    /// </summary>
    void PlaceTitle(bool aboveProgress)
    {
        (Vector2 bar, float barWidth) = (Progress.AnchorPos, Progress.Size.X);
        PackageTitle.Object.Sized(1.4f * barWidth, PackageTitle.Object.Size.Y)
            .Placed(Anchor.Left, bar.X, bar.Y + (aboveProgress ? 0.185f : 0.125f) * barWidth);
    }
}
