/*
 * Lays out the lobby's top band and gives other screens static switches for its slots. Layout
 * builds the five slots in the order of the slot constants and publishes their buttons in
 * UIButtons, which the static setters index by slot. RefreshContent then ties the coin counter to
 * the economy and brings the check-in dot up to date, so it needs a finished layout. Dispose
 * withdraws the buttons and the counter before the base class cleans up.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Builds the upper bar: check-in or the logo on the left, the coins and the settings on the right.</summary>
public sealed class UpperBarOperator(UpperBarLayerView view) : PanelUIOperator<UpperBarLayerView, UpperBarLayerCtrl>(view)
{
    /// <summary>
    /// Slot numbers are positions in UIButtons, so they must match the order of the array in Layout
    /// and of the flag arrays in the static setters.
    /// </summary>
    public const int CheckInSlot = 0;
    public const int SignInSlot = 1;
    public const int CoinSlot = 2;
    public const int SettingsSlot = 3;
    public const int LogoSlot = 4;

    public const string COIN = "coin";
    public const string SIGN_IN = "signIn";
    public const string SETTING = "setting";
    public const string CHECK_IN = "dailycheck";
    public const string RED = "redPoint";
    public const string BOTTOM_BAR = "Settlement_down_bg";

    /// <summary>By slot; none while there is no bar.</summary>
    public static IReadOnlyList<ButtonPro>? UIButtons { get; private set; }

    /// <summary>
    /// Null until CoinCounter has run in Layout.
    /// </summary>
    public ItemInfo GoldInfo { get; private set; } = null!;

    /// <summary>The red dot that says that today's reward is waiting.</summary>
    public SceneObject CheckInHint { get; private set; } = null!;

    /// <summary>
    /// Sizes and offsets of the slots are multiples of this side, so the bar scales as a whole.
    /// </summary>
    static float IconSide => LayoutInfo.Instance.UpperIconGrid;

    /// <summary>
    /// Does nothing when there is no bar, the index is out of range or the button is destroyed, so
    /// screens may call it at any time.
    /// </summary>
    public static void UIVisibleSet(int index, bool on)
    {
        if (UIButtons?.ElementAtOrDefault(index) is { IsDestroyed: false } slot)
            slot.Object.Active = on;
    }

    /// <summary>There is nothing to sign in to, so that slot stays hidden.</summary>
    public static void UIVisibleSet(bool check, bool login, bool shop, bool setting, bool logo)
    {
        foreach ((int slot, bool on) in new[] { check, false, shop, setting, logo }.Index())
            UIVisibleSet(slot, on);
    }

    /// <summary>
    /// Like the visibility switch, it ignores login and passes false. The logo has no flag here,
    /// because its button is made unresponsive when it is built.
    /// </summary>
    public static void UIInteractableSet(bool check, bool login, bool shop, bool setting)
    {
        foreach ((int slot, bool on) in new[] { check, false, shop, setting }.Index())
            UIButtons?[slot].Interactable = on;
    }

    /// <summary>
    /// The dot is set from the manager's present state here; later changes reach it through the
    /// callbacks set in CheckInButton.
    /// </summary>
    public override void RefreshContent(int contentType)
    {
        EconomicSystem.Instance.RegistGoldInfo(GoldInfo);
        ShowCheckInHint(CheckInManager.Instance.CheckedEnabled);
    }

    public override void Dispose()
    {
        UIButtons = null;
        EconomicSystem.Instance.UnRegistGoldInfo(GoldInfo);
        base.Dispose();
    }

    protected override void Layout()
    {
        // A clear mask that lets presses through keeps the bar from blocking the screens under it.
        LayoutInfo layout = LayoutInfo.Instance;
        (UIMask.Color, UIMask.CatchesPresses) = (Color.Clear, false);
        OverwritePos = true;
        LayoutUtility.SetParentExtension(ShownContentNode, UICtrl.Object);
        LayoutUtility.UIElementLayout(
            new(Anchor.BottomLeft, Anchor.TopLeft, new(0, layout.ScreenHeight), new(layout.ScreenWidth, layout.UpperHeight), "UpperBar"),
            ShownContentNode);

        ShownContentNode.Containing(Background());
        // Each slot must carry a ButtonPro, since Require is called on all five below; that is why
        // even the logo gets a button.
        SceneObject[] slots = [CheckInButton(), SignInButton(), CoinCounter(), SettingsButton(), Logo()];
        ShownContentNode.Containing(slots);
        UIButtons = [.. slots.Select(slot => slot.Require<ButtonPro>())];
        UIVisibleSet(check: false, login: false, shop: true, setting: true, logo: false);
    }

    // The strip hangs upside down and reaches far beyond the band, so that it also covers a notch.
    static SceneObject Background()
    {
        float height = 0.2584f * LayoutInfo.Instance.ScreenHeight;
        return Layer("Upper Bar",
            Image("Background", BOTTOM_BAR, (LayoutInfo.Instance.ScreenWidth, height)).Anchored(Anchor.Bottom, y: height).Turned(-180));
    }

    /// <summary>
    /// With an icon side of 100 the image is 218.6 wide and 90 high, and stands 180 from the left.
    /// </summary>
    static SceneObject SignInButton() =>
        Image(SIGN_IN, SIGN_IN, (0.9f * 2.429f * IconSide, 0.9f * IconSide))
            .Anchored(Anchor.Left, 1.8f * IconSide, -0.05f * LayoutInfo.Instance.UpperHeight).OnClick(null);

    static SceneObject SettingsButton() => Icon(SETTING, SETTING, IconSide).Anchored(Anchor.Right, x: -0.4f * IconSide)
        .OnClick(() => GameUIManager.GetInstance().OpenView<SettingLayerView>());

    static SceneObject Logo()
    {
        SceneObject logo = Image("logo", "logo").Anchored(Anchor.Left, x: 0.5f * IconSide);
        LayoutUtility.SetTargetSizeAccordingToHeight(logo.Require<Image>(), 0.7f * IconSide);
        ButtonPro button = LayoutUtility.AddUIButton(logo);
        (button.Tints, button.Interactable) = (LayoutInfo.Instance.OnSolution, false);
        return logo;
    }

    SceneObject CheckInButton()
    {
        // With an icon side of 100 the dot is 35 wide. Its lower left corner lies 24.5 inside the
        // icon's upper right corner, so 10.5 of it sticks out on both sides.
        float dot = 0.35f * IconSide;
        CheckInHint = Image(nameof(CheckInHint), RED, dot).Anchored(Anchor.TopRight, -0.7f * dot, -0.7f * dot).Pivoted(Anchor.BottomLeft);
        // Assigned rather than added, so a newly built bar takes the callbacks over from an
        // earlier one.
        CheckInManager.Instance.OnCheckInEnabled = () => ShowCheckInHint(true);
        CheckInManager.Instance.OnCheckInFinished = () => ShowCheckInHint(false);
        return Image(CHECK_IN, CHECK_IN, IconSide).Anchored(Anchor.Left, x: 0.4f * IconSide).Containing(CheckInHint)
            .OnClick(() => AllUIOperator.Instance.OpenUI(typeof(CheckInLayerView)))
            .With<ButtonPro>(button => button.Tints = LayoutInfo.Instance.OnSolution);
    }

    SceneObject CoinCounter()
    {
        float width = LayoutInfo.Instance.GoldInfoWidth;
        GoldInfo = new(ShownContentNode, width, plus: true)
        {
            Icon = CacheManager.Instance.GetUITexture(COIN),
            ClickFunction = () => CoinOffer.Open(new() { Pos = VideoOrShopLayerParam.UpperBar }),
        };
        (TweenUtility.GoldTrans, TweenUtility.GoldInfo) = (GoldInfo.ItemIcon.Object, GoldInfo);
        GoldInfo.UITransform.Name = nameof(GoldInfo);
        // The pivot is on the left, so the width is subtracted to keep the right edge 1.8 icon
        // sides from the band's end. With a side of 100 and a width of 250, the counter runs from
        // -430 to -180.
        return GoldInfo.UITransform.Anchored(Anchor.Right, x: -1.8f * IconSide - width).Pivoted(Anchor.Left);
    }

    /// <summary>
    /// The manager may call back when the dot is already destroyed, hence the check.
    /// </summary>
    void ShowCheckInHint(bool shown)
    {
        if (CheckInHint.IsAlive())
            CheckInHint.Active = shown;
    }
}
