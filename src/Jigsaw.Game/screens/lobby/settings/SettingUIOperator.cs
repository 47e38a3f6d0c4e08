/*
 * Builds the settings panel and ties each row to the setting or action behind it. Layout creates
 * the panel first, then the request for the language popup, and then the rows, whose numbers
 * decide both their place and their text. RefreshContent copies the stored states into the
 * switches, and a click on a switch writes the new state straight back to the audio or
 * notification helper. BuildLanguageList fills the popup and keeps its buttons, so that
 * HighlightLanguage can mark the current language.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Builds the settings: three switches, and buttons for the language, help, e-mail and privacy.</summary>
public sealed class SettingUIOperator(SettingLayerView view) : PanelUIOperator<SettingLayerView, SettingLayerCtrl>(view)
{
    public const string PANEL = "Popup_bg_k";
    public const string CLOSE = "Popup_close";
    public const string BUTTON = "SettingButtonPanel";
    public const string MUSIC = "music";
    public const string SOUND = "sound";
    public const string HELP = "help";
    public const string EMAIL = "email";
    public const string PRIVACY = "privacy";

    const string ChosenButton = "SettingButtonPanel_1";
    /// <summary>
    /// The first button row, after switch rows 0 to 2. Its text also serves the language popup.
    /// </summary>
    const int LanguageRow = 3;
    const float FadeSeconds = 0.2f;

    static readonly Color LineColor = new(0.4353f, 0.4745f, 0.7137f);

    // In the order of TextUtility.Language.
    static readonly IReadOnlyList<string> LanguageNames =
        ["中文", "한국인", "日本語", "Français", "English", "Português", "Español", "Deutsch"];

    /// <summary>
    /// Filled in the order of LanguageNames, so a position in this list is also a language index.
    /// </summary>
    readonly List<Image> languageButtons = [];
    /// <summary>
    /// Set by BuildPanel, which must run before any row is added.
    /// </summary>
    SceneObject panel = null!;

    public Switcher BGMSwitcher { get; private set; } = null!;

    public Switcher EffectSwitcher { get; private set; } = null!;

    public Switcher NotificationSwitcher { get; private set; } = null!;

    public PopupRequest MultiLanguagePanel { get; private set; } = null!;

    /// <summary>
    /// A screen 1000 wide gives a panel of 604 on a pad and 914.8 elsewhere. The row measures below
    /// all scale with this width.
    /// </summary>
    static float PanelWidth => LayoutInfo.Instance.ScreenWidth * (LayoutInfo.Instance.IsPad ? 0.604f : 0.9148f);

    /// <summary>The length of which all heights are shares.</summary>
    static float Unit => 1.284f * PanelWidth;

    static float RowLeft => 0.1382f * PanelWidth;

    static float RowWidth => 0.7234f * PanelWidth;

    static float RowHeight => 0.077f * Unit;

    static float RowGap => 0.025f * Unit;

    static AudioHelper Audio => AudioHelper.GetInstance();

    /// <summary>
    /// Needs the switches that Layout creates. The states are set without a tween, so the panel
    /// opens with them already in place, and contentType has no effect.
    /// </summary>
    public override void RefreshContent(int contentType)
    {
        BGMSwitcher.StatusNoTween = Audio.BGMEnabled;
        EffectSwitcher.StatusNoTween = Audio.AudioEffectEnabled;
        NotificationSwitcher.StatusNoTween = NoticeHelper.GetInstance().Notice;
    }

    public override void Dispose()
    {
        // The popup request belongs to this operator, so it is closed and then disposed here,
        // before the base class cleans up.
        PopupSystem.Instance.Close(MultiLanguagePanel);
        MultiLanguagePanel.Dispose();
        base.Dispose();
    }

    protected override void Layout()
    {
        ShownContentNode.Sized(LayoutInfo.Instance.ScreenWidth, LayoutInfo.Instance.ScreenHeight).Containing(BuildPanel());
        MultiLanguagePanel = new(autoKill: false, RowTextID(LanguageRow), BuildLanguageList, configs: null, exit: true);

        // The value of the assignment is the new state, so one expression both stores it and hands
        // it to ReportIfOff.
        BGMSwitcher = AddSwitchRow(0, MUSIC, on => ReportIfOff(Audio.BGMEnabled = on, MUSIC, YandexEvent.SettingsMusicOff));
        EffectSwitcher = AddSwitchRow(1, SOUND, on => ReportIfOff(Audio.AudioEffectEnabled = on, SOUND, YandexEvent.SettingsSoundOff));
        NotificationSwitcher = AddSwitchRow(2, "notification", on => NoticeHelper.GetInstance().Notice = on);
        AddButtonRow(LanguageRow, "language", () => PopupSystem.Instance.Open(MultiLanguagePanel));
        AddButtonRow(4, HELP, HelpshiftWrapper.Open);
        AddButtonRow(5, EMAIL, MySdkTool.GetInstance().MyEmail);
        AddButtonRow(6, PRIVACY, OpenPrivacyPage);

        Image face = panel.Require<Image>();
        CustomedOpenAnimation += () => Fade(face, from: 0, to: 1);
        // Starts from the present alpha rather than 1, so closing during the opening fade does not
        // make the panel jump to full opacity.
        CustomedCloseAnimation += () => Fade(face, face.Alpha, to: 0);
    }

    /// <summary>
    /// The row number picks the text, so moving a row to another number also changes its label.
    /// </summary>
    static string RowTextID(int row) => TextUtility.KeyFormat(TextUtility.SETTING_TEXT, row);

    static SceneObject RowText(int row, float width) =>
        LobbyKit.TextByID("Text", RowTextID(row), (width, RowHeight), 0.032f * PanelWidth)
            .Aligned(Alignment.MiddleLeft).OnOneLine();

    /// <summary>How far under the panel's top the line of a switch row lies.</summary>
    static float LineDepth(int row) => (0.2145f + 0.1132f * row) * Unit;

    static void Fade(Image image, float from, float to)
    {
        // Ends a fade still running on this image, which would otherwise keep changing the alpha
        // against the new one.
        Tween.KillAll(image);
        image.Alpha = from;
        image.TweenAlpha(to, FadeSeconds);
    }

    static void ReportIfOff(bool on, string what, int yandexEvent)
    {
        if (on)
            return;
        // Music and sound share this event and are told apart by the second argument, while the
        // Yandex event differs for each.
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.CloseMusic, what, "interface");
        GameEvent.GetInstance().YandexEventTrigger(yandexEvent);
    }

    SceneObject BuildPanel()
    {
        float width = PanelWidth;
        SceneObject picture = Image("Picture", "puzzle_album_1").Anchored(Anchor.Bottom, y: 0.06f * Unit);
        LayoutUtility.SetTargetSizeAccordingToWidth(picture.Require<Image>(), 0.4f * width);
        // Also keeps the panel in the field, because Layout adds the rows to it afterwards.
        return panel = Image("Panel", PANEL, (width, 1.4f * width)).Containing(
            LobbyKit.TextByID("Title", TextUtility.SETTING_TITLE, (0.62f * width, 0.1f * Unit), 0.04f * Unit)
                .Bold().Tinted(LayoutInfo.Instance.Grey).Anchored(Anchor.Top, y: -0.02f * Unit),
            Node("Close", (0.15f * width, 0.15f * width),
                    Image("Cross", CLOSE, 0.0505f * width).Anchored(Anchor.TopRight, -0.01f * width, -0.01f * width))
                .Anchored(Anchor.TopRight, -0.04f * width, -0.03f * width).OnClick(ClosePanel),
            picture);
    }

    /// <summary>
    /// The thin line carries the whole row: the icon stands on it, the text hangs on the icon, and
    /// the switch is given the line as well. Moving the line therefore moves the row.
    /// </summary>
    Switcher AddSwitchRow(int row, string icon, Action<bool> set)
    {
        float iconSide = 0.0652f * PanelWidth;
        SceneObject line = Block($"{icon}_row", LineColor).Sized(RowWidth, 0.03f * RowHeight)
            .Anchored(Anchor.TopLeft, RowLeft, -LineDepth(row)).Pivoted(Anchor.BottomLeft)
            .Containing(Icon("Icon", icon, iconSide).Anchored(Anchor.BottomLeft, y: RowGap)
                .Containing(RowText(row, 0.57f * RowWidth).Anchored(Anchor.Right, x: 0.0969f * RowWidth).Pivoted(Anchor.Left)));
        panel.Containing(line);

        var switcher = new Switcher(0.1933f * RowWidth, 0.791f * RowWidth, RowGap, 0, line);
        switcher.UITransform.Name = icon;
        // Reads the status at the time of the click, not when the row is built.
        switcher.ClickFunction = () => set(switcher.Switch_Status);
        return switcher;
    }

    void AddButtonRow(int row, string icon, Action action)
    {
        // Gives the depth of the button's lower edge, counted on from the last switch line at
        // 0.4409 Unit. Row 3 adds 1.3 steps of 0.102 Unit and ends at 0.5735 Unit; row 6 adds 4.3
        // steps and ends at 0.8795 Unit.
        float depth = LineDepth(LanguageRow - 1) + (row - LanguageRow + 1.3f) * (RowGap + RowHeight);
        // Anchors the icon and the text slightly above the middle of the button's left edge.
        var middle = new Vector2(0, 0.55f);
        panel.Containing(Strip(icon, BUTTON, (RowWidth, RowHeight)).Anchored(Anchor.TopLeft, RowLeft, -depth).Pivoted(Anchor.BottomLeft)
            .Containing(
                Icon("Icon", icon, 0.6f * RowHeight).Anchored(middle, x: 0.0293f * RowWidth).Pivoted(Anchor.Left),
                RowText(row, 0.76f * RowWidth).Anchored(middle, x: 0.1969f * RowWidth).Pivoted(Anchor.Left))
            .OnClick(action));
    }

    SceneObject BuildLanguageList()
    {
        SceneObject list = PopupSystem.Instance.GeneratePanel(1.3f);

        // The popup is narrower than the settings on phones, so the rows are spaced to end within it.
        float step = MathF.Min(RowHeight + RowGap, (list.Size.Y - RowHeight) / LanguageNames.Count);
        foreach ((int index, string name) in LanguageNames.Index())
        {
            // With a list 900 high and rows of 100, the step is capped at (900 - 100) / 8 = 100,
            // so the eighth button is offset by 100 + 7 * 100 = 800. Each handler captures the
            // index of its own pass through the loop.
            list.Containing(Strip(name, BUTTON, (RowWidth, RowHeight)).Anchored(Anchor.Top, y: -RowHeight - index * step)
                .OnClick(() => ChooseLanguage(index)).Keep(out Image button));
            LayoutUtility.AddText(button, name, Color.White, heightRatio: 0.4f).Object.At(0, 0.04f * RowHeight);
            languageButtons.Add(button);
        }
        // Runs after the loop because it only reaches buttons that are already in languageButtons.
        HighlightLanguage();
        return list;
    }

    void ChooseLanguage(int index)
    {
        // Choosing the current language again changes nothing, so the switch of language is
        // skipped.
        if (index == (int)TextUtility.Instance.CurrentLanguage)
            return;
        TextUtility.Instance.ModifyCurrentLanguage(index);
        // Must come after the change, since the highlight is worked out from CurrentLanguage.
        HighlightLanguage();
    }

    void HighlightLanguage()
    {
        foreach ((int index, Image button) in languageButtons.Index())
            LayoutUtility.SetSprite(button, index == (int)TextUtility.Instance.CurrentLanguage ? ChosenButton : BUTTON);
    }

    /// <summary>
    /// Reads webViewTools only when clicked, because the view sets it after it has constructed this
    /// operator. The GDPR check is passed on as the text "1" or "0".
    /// </summary>
    void OpenPrivacyPage() =>
        UIView.webViewTools.OpenPrivacyWeb("#", ZKSDK.isGDPRRegion() ? "1" : "0", "#", GameSettings.Current.PrivacyPolicyAddress);
}
