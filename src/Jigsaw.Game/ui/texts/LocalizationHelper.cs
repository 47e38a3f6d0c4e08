using System.Globalization;

namespace Jigsaw.Game.UI.Texts;

/// <summary>Puts the texts of the current language into the labels of screens that come from templates.</summary>
public sealed class LocalizationHelper : MonoSingleton<LocalizationHelper>
{
    CSVTable? _LocalizationConfig;

    public enum GameLauguage : byte
    {
        Null,
        DE,
        EN,
        ES,
        FR,
        JP,
        KR,
        PT,
        ZH,
        END,
    }

    public void LoadConfig(GameLauguage lType)
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_CSV;
        GameLauguage language = lType is > GameLauguage.Null and < GameLauguage.END ? lType : GameLauguage.EN;
        Font.UsesJapaneseForms = language == GameLauguage.JP;
        _LocalizationConfig = CSVDataHelper.GetInstance().LoadFromAssetBundle(Bundle, Bundle, $"LauguageConfig_{language}");
    }

    /// <summary>The text of a key with its placeholders filled; empty when there is none.</summary>
    public string GetText(string key, params object?[] args) => FormattedText(_LocalizationConfig?[key], args);

    /// <summary>The text of a row of any language table with its placeholders filled; empty without a row.</summary>
    public static string FormattedText(CSVDataObject? row, object?[] args) => row is null ? "" : Format(TextOf(row), args);

    /// <summary>Sets the label of that name below <paramref name="root"/>.</summary>
    /// <returns>The text before its placeholders are filled; empty when nothing was set.</returns>
    public string SetText(SceneObject root, string name, string key, params object?[] args) =>
        SetText(GameObjectHelper.GetTheChildNodeComponetScripts<Label>(root, name), key, args);

    /// <inheritdoc cref="SetText(SceneObject, string, string, object[])"/>
    public string SetText(Label? label, string key, params object?[] args) => Apply(label, _LocalizationConfig?[key], args);

    /// <summary>Every label understands tags, so this is <see cref="SetText(SceneObject, string, string, object[])"/>.</summary>
    public string SetTextByRichText(SceneObject root, string name, string key, params object?[] args) => SetText(root, name, key, args);

    /// <summary>Sets a label and sizes its font so that the longest line fills a width: the given one, or else the row's.</summary>
    /// <returns>The text as shown.</returns>
    public string SetTextByAutoFontSize(SceneObject root, string name, string key, Font srcFont, float targetWidth, params object?[] arg)
    {
        if (_LocalizationConfig is null)
            return "";
        SceneObject? node = GameObjectHelper.FindTheChildNode(root, name);
        if (node is null)
            Log.Error("SetText root null");
        return node?.Get<Label>() is { } label ? ApplyByWidth(label, _LocalizationConfig[key], srcFont, targetWidth, arg) : "";
    }

    /// <summary>Gives a label the text and layout of a row of any language table, with its font sized to a width.</summary>
    /// <returns>The text as shown.</returns>
    public static string ApplyByWidth(Label label, CSVDataObject? row, Font srcFont, float targetWidth, object?[] args)
    {
        if (row is null || FormattedText(row, args) is not { Length: > 0 } text)
            return "";

        label.Text = text;
        if (LayoutUtility.Lines(text).MaxBy(line => line.Length) is not { } longest)
            return text;
        float width = targetWidth > 0 ? targetWidth : Number(row, "Width") ?? 0;
        if (width > 0 && srcFont.Advance(longest, LayoutUtility.MeasuringSize) is > 0 and int advance)
            label.FontSize = MathF.Ceiling(width / advance * LayoutUtility.MeasuringSize);
        SetTextInfo(label, row);
        return text;
    }

    /// <summary>Gives a label the text, font size and layout of a row of any language table.</summary>
    /// <returns>The text before its placeholders are filled; empty when nothing was set.</returns>
    public static string Apply(Label? label, CSVDataObject? row, object?[] args)
    {
        if (label is null || row is null)
            return "";
        string text = TextOf(row);
        label.Text = Format(text, args);
        label.FontSize = Number(row, "FontSize") ?? label.FontSize;
        SetTextInfo(label, row);
        return text;
    }

    public static void SetTextInfo(Label tmpText, CSVDataObject tmpItem)
    {
        tmpText.LineSpacing = Number(tmpItem, "LineSpace") ?? tmpText.LineSpacing;
        if (Color.TryParse(Cell(tmpItem, "Color"), out Color color))
            tmpText.Color = color;
        tmpText.Object.AnchoredPosition += new Vector2(Number(tmpItem, "OffsetX") ?? 0, Number(tmpItem, "OffsetY") ?? 0);
    }

    static string TextOf(CSVDataObject row) => row["Text"].ParseString();

    static string Format(string text, object?[] args) => args is [] ? text : string.Format(CultureInfo.InvariantCulture, text, args);

    static string Cell(CSVDataObject row, string column) => row.Has(column) ? row[column] : "";

    static float? Number(CSVDataObject row, string column) => Cell(row, column).FloatTryParse(out float value) ? value : null;
}
