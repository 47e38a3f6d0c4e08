namespace Jigsaw.Builder.Tables;

/// <summary>Writes texts in the form that the game's two text systems read.</summary>
static class LanguageTable
{
    public const string TypeRow = "string", VersionRow = "Version";

    /// <summary>
    /// Left empty, since the screens' templates lay their labels out. They stand before the texts because the game's
    /// reader drops an empty last cell.
    /// </summary>
    static readonly IReadOnlyList<string> LayoutColumns = ["FontSize", "LineSpace", "Color", "OffsetX", "OffsetY", "Width"];

    public static string NameOf(string language) => "LauguageConfig_" + language;

    /// <summary>One language's table. The English one also has a column for each other language, for the code-built screens.</summary>
    public static byte[] Write(string language, IEnumerable<TranslatedText> texts, int version = 1)
    {
        var languages = language == TranslatedText.English ? TranslatedText.Languages : [language];
        string[] columns = ["ID", VersionRow, .. LayoutColumns, "Text", .. languages.Skip(1)];
        string[] noLayout = [.. LayoutColumns.Select(_ => "")];
        return Csv.Write(
        [
            columns,
            columns.Select(_ => TypeRow),
            [VersionRow, $"{version}", .. noLayout, .. languages.Select(_ => "null")],
            .. texts.Select(text => (string[])[text.Key, "", .. noLayout, .. languages.Select(code => text.Wording[code])]),
        ]);
    }
}
