using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// A month's header, with the panel under it that holds the days while the month is open.
/// Its object is named after the month's place in the list, which is how the click handler knows it.
/// </summary>
public sealed class Drawer : UIElementBase
{
    const float FadeSeconds = 0.1f;
    const float OpenArrowTurn = -90;

    public Drawer(TimeDrawerInfo month, SceneObject parent)
    {
        float width = LayoutInfo.Instance.DrawerButtonWidth, height = LayoutInfo.Instance.DrawerButtomHeight;

        // The face leaves a gap above it, to the header or the days before.
        float middle = 0.4286f * height;
        UITransform = Strip(nameof(Drawer), "dailyPuzzleDrawer", (width, height));
        UITransform.Anchored(Anchor.TopLeft).Pivoted(Anchor.BottomLeft).Containing(
            LobbyLayout.Line(nameof(TimeIndicator), width / 2, 0.27f * height).Bold().Tinted(Palette.Heading)
                .Aligned(Alignment.MiddleLeft).Placed(Anchor.Left, 0.3f * height, middle).Keep(out Label name),
            Node(nameof(DrawerMask), Layer(nameof(DrawerPanel)).With<FadeGroup>().Keep(out SceneObject panel))
                .Placed(Anchor.TopLeft, 0, 0).With<RectClip>().Keep(out SceneObject mask),
            Icon(nameof(Arrow), "arrow", 0.5f * height).Placed(Anchor.Center, width - 0.7f * height, middle).Keep(out Image arrow));
        (TimeIndicator, DrawerMask, DrawerPanel, Arrow) = (name, mask, panel, arrow);
        UIButton = LayoutUtility.AddUIButton(UITransform);
        ClickFunction = CacheManager.Instance.DrawerClickFunction;
        UpdateUI(month, parent);
    }

    /// <summary>The month that the header shows, which points back at it.</summary>
    public TimeDrawerInfo? DrawerInfo
    {
        get;
        private set
        {
            field?.Instance = null;
            field = value;
            value?.Instance = this;
        }
    }

    public Label TimeIndicator { get; }
    public SceneObject DrawerMask { get; }
    public SceneObject DrawerPanel { get; }
    public Image Arrow { get; }

    FadeGroup PanelFade => DrawerPanel.Require<FadeGroup>();

    public void UpdateUI(TimeDrawerInfo month, SceneObject parent)
    {
        DrawerInfo = month;
        RefreshUI(parent);
    }

    public override void RefreshUI(SceneObject? parent = null)
    {
        if (DrawerInfo is not { } month)
            return;
        if (parent is not null)
            LayoutUtility.SetParentExtension(UITransform, parent);
        UITransform.Name = $"{month.Index}";
        AnchorPos = month.DrawerPos;
        DrawerMask.Sized(Size.X, month.PanelHeight);
        string textID = TextUtility.KeyFormat(TextUtility.DATE_TIME_FORMAT, month.TimeInfo.Month - 1);
        LayoutUtility.SetTextByID(TimeIndicator, textID, [month.TimeInfo.Year]);
        if (month.IsOpened)
            OpenDrawer(usingAnimation: false);
        else
            CloseDrawer();
    }

    public void OpenDrawer(bool usingAnimation)
    {
        CloseDrawer();
        DrawerMask.Active = true;
        Arrow.Object.Turned(OpenArrowTurn);
        TweenUtility.DoFadeTween(DrawerPanel, 1, usingAnimation ? FadeSeconds : 0, curve: Ease.Linear);
    }

    /// <summary>Closes at once.</summary>
    public void CloseDrawer()
    {
        Tween.KillAll(PanelFade);
        PanelFade.Alpha = 0;
        DrawerMask.Active = false;
        Arrow.Object.Turned(0);
    }

    /// <summary>Fades the days out first.</summary>
    public void CloseDrawer(Action onFinished)
    {
        Arrow.Object.Turned(0);
        TweenUtility.DoFadeTween(DrawerPanel, 0, FadeSeconds, CloseDrawer + onFinished, Ease.Linear);
    }

    public override void CacheAndHide()
    {
        DrawerInfo = null;
        base.CacheAndHide();
    }

    protected override void OnDispose() => DrawerInfo = null;
}
