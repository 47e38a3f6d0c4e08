using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Services.Cards;

/// <summary>The pieces that the services' cards and pages share.</summary>
static class CardParts
{
    public const float CardWidth = 1360;
    public const float CardTextWidth = 1160;

    const float PageWidth = 1560, PageMargin = 80, PageShareOfScreen = 0.92f;
    const float SectionGap = 52, SectionIndent = 120, SectionTitleHeight = 92, SectionFontSize = 52, SectionLineSpacing = 1.12f;
    const float FooterHeight = 280;

    public static string Text(string key, params object[] values) => LocalizationHelper.GetInstance().GetText(key, values);

    public static SceneObject OnClick(this SceneObject control, Action action) =>
        control.With<Button>(button => button.Clicked.Add(action));

    /// <summary>One of two buttons that stand side by side.</summary>
    public static SceneObject HalfButton(string name, Color color, string key) => Button(name, color, key, size: (580, 160));

    /// <summary>
    /// A page of sections with a close button. It is as high as its text, and scrolls when the screen is too short.
    /// </summary>
    public static SceneObject Page(ModalCard card, string titleKey, SceneObject[] sections, params SceneObject[] buttons)
    {
        float top = TitleHeight + SectionGap;
        float bottom = buttons.Length > 0 ? FooterHeight : PageMargin;
        float textHeight = sections.Sum(section => section.Size.Y + SectionGap) - SectionGap;
        float height = MathF.Min(top + textHeight + bottom, Overlay.Height * PageShareOfScreen);
        return Panel("page", (PageWidth, height),
            Title("title", titleKey),
            CloseButton("close_btn").OnClick(card.Close),
            ScrollList("sections", (PageWidth - 2 * PageMargin, height - top - bottom), SectionGap, sections)
                .Anchored(Anchor.Top, y: -top),
            Row("buttons", spacing: 60, buttons).With<SharedLetterSize>().Anchored(Anchor.Bottom, y: 56));
    }

    /// <summary>An icon, the heading of a key, and the text of that key with "_text" appended.</summary>
    public static SceneObject Section(string icon, string key, params object[] values)
    {
        const float Width = PageWidth - 2 * PageMargin, TextWidth = Width - SectionIndent;
        SceneObject body = Label("body", (TextWidth, 0), SectionFontSize).Aligned(Alignment.UpperLeft).Keep(out Label label);
        (label.ShrinksToFit, label.RichText, label.Text) = (false, false, Text(key + "_text", values));
        (label.Font, label.LineSpacing) = (Font.Medium, SectionLineSpacing);
        float bodyHeight = label.PreferredHeight;
        return Node(key, (Width, SectionTitleHeight + bodyHeight),
            Icon("icon", icon, side: 80).Tinted(Palette.Gold).Anchored(Anchor.TopLeft),
            Heading("heading", (TextWidth, SectionTitleHeight), FontSizes.Button, key).Aligned(Alignment.MiddleLeft)
                .Anchored(Anchor.TopRight),
            body.Sized(TextWidth, bodyHeight).Anchored(Anchor.BottomRight));
    }
}
