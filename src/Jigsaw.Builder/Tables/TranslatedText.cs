/*
 * Reads the table of translations and checks it strictly. Read settles the header and the keys,
 * then FromRow builds each text and puts every wording through FindFault. The first fault throws
 * an error with its line.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Jigsaw.Builder.Tables;

/// <summary>One text in every language, by the language's code.</summary>
sealed partial record TranslatedText(string Key, IReadOnlyDictionary<string, string> Wording)
{
    public const string English = "EN";

    public static IReadOnlyList<string> Languages { get; } = [English, "DE", "ES", "FR", "JP", "KR", "PT", "ZH"];

    /// <summary>Reads a table with the columns "key" and <see cref="Languages"/>, refusing what the game would show wrongly.</summary>
    public static IReadOnlyList<TranslatedText> Read(string table, string path)
    {
        // Rows starting with # are comments. They go after parsing, so the others keep their true
        // line numbers, but a comment's quotes must still be closed.
        var rows = Csv.Read(table, path).FindAll(row => !row.Key.StartsWith('#'));
        string[] header = ["key", .. Languages];
        if (rows.Count == 0 || !rows[0].Cells.SequenceEqual(header))
            throw new InvalidDataException($"{path}: the first line must be {string.Join(',', header)}.");

        Csv.RefuseRepeatedKeys(rows);
        return [.. rows.Skip(1).Select(FromRow)];
    }

    static TranslatedText FromRow(CsvRow row)
    {
        // LanguageTable writes rows of its own that begin with these two words.
        if (row.Key is "" or LanguageTable.TypeRow or LanguageTable.VersionRow)
            throw row.Error("this cannot be a text's key.");
        // Only surplus cells are refused here. A short row is filled with empty texts below, which
        // FindFault then reports as missing.
        if (row.Cells.Count > Languages.Count + 1)
            throw row.Error("there are more cells than languages. Put a text with a comma in double quotes.");

        var wording = Languages.Index()
            .ToDictionary(column => column.Item, column => row.Cells.ElementAtOrDefault(column.Index + 1) ?? "");
        foreach (var (language, text) in wording)
        {
            if (FindFault(text, wording[English]) is { } fault)
                throw row.Error($"the {language} text {fault}.");
        }
        return new(row.Key, wording);
    }

    static string? FindFault(string text, string english)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "is missing";
        // The game's two text systems agree on no other escape.
        if (text.Replace(@"\n", "").Contains('\\'))
            return @"has a backslash that is not part of \n";
        // Sets ignore order and repetition, so "{1}: {0}" may translate "{0} of {1}".
        if (!Placeholders(text).SetEquals(Placeholders(english)))
            return "has other placeholders than the English one";
        try
        {
            // Parsed only for the exception that malformed braces cause; the result is not needed.
            CompositeFormat.Parse(text);
            return null;
        }
        catch (FormatException)
        {
            return "has a stray brace";
        }
    }

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Stops after the digits, so "{0}" and "{0:N0}" count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
