namespace Jigsaw.Game.UI.Layout;

/// <summary>How a label's font size follows from its text.</summary>
public enum LayoutAttribution
{
    byHeight,
    byWidth,
    none,
}

/// <summary>The rectangle and the font size with which a text fits.</summary>
public readonly record struct TextLayoutInfo(int Width, int Height, int FontSize);

// Labels are white and centred unless told otherwise. For an id with a key argument, pass TextUtility.KeyFormat(id, argument).
public static partial class LayoutUtility
{
    public const int MeasuringSize = 100;

    const char SampleLetter = 'O';
    const float SeveralLinesShare = 0.7f;

    static Font UIFont => LayoutInfo.Instance.Font;

    /// <summary>The lines of a text, without the empty ones.</summary>
    public static string[] Lines(string? text) => text?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>Makes the longest line as wide as <paramref name="targetWidth"/>, in a rectangle one letter wider.</summary>
    /// <param name="face">The face the text is drawn in, if not the interface's.</param>
    public static TextLayoutInfo GetTextTextureLayoutInfoByWidth(string? content, float targetWidth, Font? face = null)
    {
        face ??= UIFont;
        string[] lines = Lines(StringUtility.RemoveHtml(content));
        if (Widest(lines, face) is not { } line || face.Advance(line, MeasuringSize) is not (> 0 and int advance))
            return default;
        float scale = targetWidth / advance;
        int inkHeight = line.EnumerateRunes().Max(character => face.InkHeight(character.Value, MeasuringSize));
        return new(
            Ceiling(scale * face.Advance(SampleLetter, MeasuringSize) + targetWidth),
            Ceiling(scale * inkHeight * 1.5f * lines.Length),
            Ceiling(scale * MeasuringSize));
    }

    /// <summary>Makes a capital letter as high as <paramref name="charHeight"/>, in a rectangle one letter wider than the text.</summary>
    /// <param name="face">The face the text is drawn in, if not the interface's.</param>
    public static TextLayoutInfo GetTextTextureLayoutInfoByHeight(string? content, float charHeight, Font? face = null)
    {
        face ??= UIFont;
        string[] lines = Lines(content);
        if (Widest(lines, face) is not { } line || face.InkHeight(SampleLetter, MeasuringSize) is not (> 0 and int inkHeight))
            return default;
        float scale = charHeight / inkHeight;
        int fontSize = (int)(scale * MeasuringSize);
        return new(
            Ceiling(face.Advance(line, fontSize) + scale * face.Advance(SampleLetter, MeasuringSize)),
            Ceiling(scale * (inkHeight * 1.25f + 0.25f) * lines.Length),
            fontSize);
    }

    public static void SetTextContent(
        Label text, string? content, TextLayoutInfo layout, Color? color = null, Alignment anchor = Alignment.MiddleCenter)
    {
        text.Wraps = true;
        text.ShrinksToFit = false;
        text.Alignment = anchor;
        text.Font = FaceOf(text);
        text.FontSize = layout.FontSize;
        text.Color = color ?? Color.White;
        text.Text = content ?? "";
        text.LineSpacing = 1;
        SetSize(text, layout.Width, layout.Height);
    }

    public static void SetTextByWidth(
        Label text, string? content, float targetWidth, Color? color = null, Alignment anchor = Alignment.MiddleCenter) =>
        SetTextContent(text, content, GetTextTextureLayoutInfoByWidth(content, targetWidth, FaceOf(text)), color, anchor);

    public static void SetTextByHeight(
        Label text, string? content, float targetHeight, Color? color = null, Alignment anchor = Alignment.MiddleCenter) =>
        SetTextContent(text, content, GetTextTextureLayoutInfoByHeight(content, targetHeight, FaceOf(text)), color, anchor);

    /// <summary>Shows the text of an id without fitting it. Like every label set by id, it follows changes of language.</summary>
    public static void SetTextByID(Label text, string textID, object?[]? textArgs = null) =>
        SetRegisteredText(text, textID, textArgs, LayoutAttribution.none, 0, null, default);

    public static void SetTextByIDAndWidth(
        Label text, string textID, float targetWidth, Color? color = null, Alignment anchor = Alignment.MiddleCenter,
        object?[]? textArgs = null) =>
        SetRegisteredText(text, textID, textArgs, LayoutAttribution.byWidth, targetWidth, color, anchor);

    public static void SetTextByIDAndHeight(
        Label text, string textID, float targetHeight, Color? color = null, Alignment anchor = Alignment.MiddleCenter,
        object?[]? textArgs = null) =>
        SetRegisteredText(text, textID, textArgs, LayoutAttribution.byHeight, targetHeight, color, anchor);

    /// <summary>Puts a shadowed caption on an image, with letters a share of the image's height.</summary>
    public static Label AddText(Image image, string text, Color color, float heightRatio, Vector2? anchor = null, Vector2? pivot = null)
    {
        Label label = AddCaption(image, anchor, pivot);
        SetTextByHeight(label, text, CaptionHeight(image, text, heightRatio), color);
        return label;
    }

    public static Label AddTextByID(
        Image image, string textID, Color color, float heightRatio, Vector2? anchor = null, Vector2? pivot = null)
    {
        Label label = AddCaption(image, anchor, pivot);
        SetTextByIDAndHeight(label, textID, CaptionHeight(image, TextUtility.Instance.GetTextData(textID), heightRatio), color);
        return label;
    }

    public static Label? AddText(
        Button button, string text, Color color, float heightRatio, Vector2? anchor = null, Vector2? pivot = null) =>
        ImageOf(button) is { } image ? AddText(image, text, color, heightRatio, anchor, pivot) : null;

    public static Label? AddTextByID(
        Button button, string textID, Color color, float heightRatio, Vector2? anchor = null, Vector2? pivot = null) =>
        ImageOf(button) is { } image ? AddTextByID(image, textID, color, heightRatio, anchor, pivot) : null;

    internal static void SetFittedText(Label text, string content, LayoutAttribution fit, float size, Color? color, Alignment anchor)
    {
        if (fit == LayoutAttribution.byWidth)
            SetTextByWidth(text, content, size, color, anchor);
        else if (fit == LayoutAttribution.byHeight)
            SetTextByHeight(text, content, size, color, anchor);
        else
            text.Text = content;
    }

    static void SetRegisteredText(
        Label text, string textID, object?[]? textArgs, LayoutAttribution fit, float size, Color? color, Alignment anchor)
    {
        TextUtility.Instance.TextRegister(text, textID, fit, size, textArgs);
        SetFittedText(text, TextUtility.Instance.GetFormattedText(textID, textArgs), fit, size, color, anchor);
    }

    // By width and not by the number of characters: a line wider than the measured one would wrap.
    static string? Widest(string[] lines, Font face) => lines.MaxBy(line => face.Advance(line, MeasuringSize));

    // The face that the label was given, so that a lighter or heavier one outlasts a change of language.
    static Font FaceOf(Label text) => text.Font == Font.Medium || text.Font == Font.Bold ? text.Font : UIFont;

    static int Ceiling(float value) => (int)MathF.Ceiling(value);

    static Label AddCaption(Image image, Vector2? anchor, Vector2? pivot)
    {
        Label label = AddUIElementOnChild<Label>(image.Object, anchor ?? Anchor.Center, pivot ?? Anchor.Center);
        SetAnchorPos(label);
        AddShadow(label);
        return label;
    }

    static float CaptionHeight(Image image, string text, float heightRatio) =>
        image.Object.SizeDelta.Y * heightRatio * (Lines(text).Length == 1 ? 1 : SeveralLinesShare);

    static Image? ImageOf(Button button)
    {
        if (button.Target is not Image)
            Log.Error("button's targetGraphic is not Image");
        return button.Target as Image;
    }
}
