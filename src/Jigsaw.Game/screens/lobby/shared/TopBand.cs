using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The bar of a screen that stands in for the upper bar. It slides in from above with a back button and the coins.</summary>
public sealed class TopBand
{
    const float SlideInSeconds = 0.5f;
    const float SlideOutSeconds = 0.2f;

    // Of the screen's height: enough to reach past a notch.
    const float BackgroundHeight = 0.2584f;

    /// <param name="coinY">The height of the coin counter's middle above the band's lower edge.</param>
    /// <param name="onCoins">What a click on the counter does. Without it the counter has no plus sign.</param>
    public TopBand(SceneObject screen, float height, float coinY, Action? onCoins)
    {
        LayoutInfo layout = LayoutInfo.Instance;
        float width = layout.ScreenWidth, backgroundHeight = BackgroundHeight * layout.ScreenHeight;
        Root = Node("Upper Bar", (width, height),
                Image("Background", "Settlement_down_bg", (width, backgroundHeight)).Turned(180).CatchingPresses()
                    .Placed(Anchor.Center, width / 2, backgroundHeight / 2))
            .Placed(Anchor.BottomLeft, 0, layout.BaseHeight);
        screen.Containing(Root);

        GoldInfo = new(Root, layout.GoldInfoWidth, plus: onCoins is not null)
        {
            Icon = CacheManager.Instance.GetUITexture("coin"),
            AnchorPos = new(width - 1.2f * layout.GoldInfoWidth, coinY),
            ClickFunction = onCoins,
        };
    }

    /// <summary>Things on the band are placed from its lower left corner.</summary>
    public SceneObject Root { get; }

    public ItemInfo GoldInfo { get; }

    /// <summary>Adds the arrow, with its left middle at <paramref name="place"/>, under a larger button.</summary>
    public void AddBackButton(Vector2 place, float iconSide, float buttonSide, Action onBack)
    {
        SceneObject icon = Icon("BackIcon", "back", iconSide).Placed(Anchor.Left, place.X, place.Y);
        SceneObject button = Node("BackButton", (buttonSide, buttonSide)).Placed(Anchor.BottomLeft, 0, 0).OnClick(onBack);
        button.Require<ButtonPro>().Target = icon.Require<Image>();
        Root.Containing(icon, button);
    }

    /// <summary>Adds a title that starts at <paramref name="place"/> and stops short of the coins.</summary>
    public void AddTitle(string textID, Vector2 place, float letterHeight) => Root.Containing(
        LobbyLayout.Line("Title", textID, GoldInfo.AnchorPos.X - place.X - letterHeight, letterHeight).Bold().Tinted(Palette.Heading)
            .Aligned(Alignment.MiddleLeft).Placed(Anchor.Left, place.X, place.Y));

    public void SlideIn()
    {
        float top = LayoutInfo.Instance.ScreenHeight;
        Tween.KillAll(Root);
        Root.At(0, top);
        TweenUtility.DoAnchorMove(Root, new(0, top - Root.Size.Y), SlideInSeconds, curve: Ease.OutQuart);
    }

    /// <param name="beyond">How far past the top of the screen it goes.</param>
    public void SlideOut(float beyond = 0, float delay = 0)
    {
        Tween.KillAll(Root);
        Vector2 away = new(0, LayoutInfo.Instance.ScreenHeight + beyond);
        TweenUtility.DoAnchorMove(Root, away, SlideOutSeconds, curve: Ease.Linear, delay: delay);
    }

    public void Dispose()
    {
        EconomicSystem.Instance.UnRegistGoldInfo(GoldInfo);
        GoldInfo.Dispose();
    }
}
