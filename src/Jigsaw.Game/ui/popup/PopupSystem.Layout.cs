using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Popup;

public sealed partial class PopupSystem
{
    public const string PANEL = "Popup_bg_k";

    // All titles up to this length get the font size of this sample.
    const string ShortTitleSample = "AAAAAAAAAAAAAA";

    SceneObject Exit = null!;
    SceneObject CustomBase = null!;
    SceneObject ButtonBase = null!;
    Label Title = null!;

    public SceneObject Panel => UIOperator.ShownContentNode;

    public float PanelWidth => LayoutInfo.Instance.PopUpWidth;

    /// <summary>The width for which callers build their content.</summary>
    public float CustomStandardWidth => 0.9f * PanelWidth;

    /// <summary>The unit of the panel's spacing.</summary>
    public float Interval => 0.0282f * PanelWidth;

    public Color TitleColor => LayoutInfo.Instance.Grey;

    public Color CommentaryColor => LayoutInfo.Instance.Blue;

    /// <summary>An empty content block of the standard width, whose height is <paramref name="ratio"/> times that.</summary>
    public SceneObject GeneratePanel(float ratio)
    {
        SceneObject block = GetRectTransform(new SceneObject(), anchor: Anchor.BottomLeft, pivot: Anchor.TopLeft);
        block.SizeDelta = CustomStandardWidth * new Vector2(1, ratio);
        return block;
    }

    void BuildPanel()
    {
        Panel.Pivot = Anchor.TopLeft;
        SetSprite(AddUIElement<Image>(Panel), PANEL);
        Title = AddUIElementOnChild<Label>(Panel, Anchor.TopLeft, pivot: Anchor.Top, "Title");
        SetLocalPos(Title, new(0.5f * PanelWidth, -2.5f * Interval));
        BuildExit();
        CustomBase = GetRectTransform(new SceneObject("CustomBase", Panel), Anchor.TopLeft, pivot: Anchor.TopLeft);
        ButtonBase = GetRectTransform(new SceneObject("ButtonBase", Panel), Anchor.TopLeft, pivot: Anchor.TopLeft);
        CustomBase.SizeDelta = ButtonBase.SizeDelta = Vector2.One;
    }

    void BuildExit()
    {
        Exit = AddUIButtonOnChild(Panel, out ButtonPro button, pivot: Anchor.TopRight, anchor: Anchor.TopLeft);
        Exit.Name = "Exit";
        Exit.SizeDelta = new(0.15f * PanelWidth);
        Exit.LocalPosition = new(PanelWidth, 0, 0);
        SetColor(button, Color.Clear);
        RegistEvent(button, Close);

        float side = 0.06f * PanelWidth;
        Image cross = AddUIElementOnChild<Image>(Exit, "Cross");
        SetSize(cross, new(side));
        SetLocalPos(cross, new(-2 * Interval - side, -1.5f * Interval - side));
        SetSprite(cross, "Popup_close");
    }

    void Show(PopupRequest request)
    {
        PopupUIOperator panel = UIOperator;
        LayOut(request);
        GameUIManager.GetInstance().OpenView(typeof(PopupView));
        Exit.Active = request.ExitEnabled;
        panel.Open();
    }

    void LayOut(PopupRequest request)
    {
        float titleHeight = SetTitle(request.Title);
        float contentHeight = CustomStandardWidth * request.ScaleRatio;

        SetParentExtension(request.CustomUI, CustomBase);
        request.CustomUI.Active = true;
        CustomBase.LocalPosition = new(0.05f * PanelWidth, -2.5f * Interval - titleHeight, 0);
        ButtonBase.LocalPosition = CustomBase.LocalPosition - new Vector3(0, contentHeight + Interval, 0);
        float buttonHeight = request.ButtonConfigs is { } buttons ? AddButtons(buttons) : 0;

        Panel.SizeDelta = new(PanelWidth, buttonHeight + contentHeight + 7.5f * Interval + titleHeight);
        Panel.LocalPosition = new(-PanelWidth / 2, Panel.SizeDelta.Y / 2, 0);
    }

    // The language is chosen on a popup, which stays open: a longer title or label must not leave it laid out for the old one.
    void FollowLanguage()
    {
        if (CurrentPopUpData is not { IsDestroyed: false } shown || uiOperator is not { UIView.IsClosed: false })
            return;
        DestroyButtons();
        LayOut(shown);
    }

    /// <returns>The title's height.</returns>
    float SetTitle(string? textID)
    {
        string text = string.IsNullOrEmpty(textID) ? "" : TextUtility.Instance.GetTextData(textID);
        if (text.Length == 0)
            SetSize(Title, Vector2.Zero);
        else if (text.Length <= ShortTitleSample.Length)
            SetTextByWidth(Title, ShortTitleSample, 0.7f * PanelWidth, TitleColor);
        else
            SetTextByWidth(Title, text, 0.75f * PanelWidth, TitleColor);
        Title.Text = text;
        // Measured in the regular face, so a bold title may be a little wider than its rectangle; it stays on one line.
        (Title.Font, Title.Wraps) = (Font.Bold, false);
        return Title.Object.Size.Y;
    }

    /// <returns>The height of the row.</returns>
    float AddButtons(ButtonConfig[] configs)
    {
        bool isPad = LayoutInfo.Instance.IsPad;
        float height = (isPad ? 0.1244f : 0.1634f) * PanelWidth;
        float slot = CustomStandardWidth / configs.Length;
        float width = slot * (1 - 1 / MathF.Pow(isPad ? 2.2f : 3, configs.Length));
        List<SceneObject> captions = [];
        foreach ((int index, ButtonConfig config) in configs.Index())
        {
            SceneObject node = AddUIButtonOnChild(ButtonBase, out ButtonPro button);
            node.SizeDelta = new(width, height);
            node.LocalPosition = new(slot * (index + 0.5f), -height / 2, 0);
            captions.Add(AddTextByID(button, config.TextID, Color.White, heightRatio: 0.35f)!.Object);
            SetSprite(button, config.Texture);
            SetColor(button, config.Color);
            RegistEvent(button, () => Answer(config));
        }

        // The letters' size follows the button's height, so a long word would run over its ends. The row keeps one size.
        float scale = captions.Min(caption => MathF.Min(1, 0.95f * width / caption.Size.X));
        foreach (SceneObject caption in captions)
            caption.LocalScale = new(scale);
        return height;
    }

    void Answer(ButtonConfig config)
    {
        // While the popup fades out it has its answer already.
        if (UIOperator.IsClosing)
            return;
        Log.Guard(config.Function);
        Close();
    }
}
