using System.Globalization;
using System.Text;

namespace GameFrameWork;

/// <summary>Makes text from files and servers safe to log: a table can hold any bytes, and the log must stay one line of text each.</summary>
public static class LogText
{
    const int ExcerptLength = 40;
    const string Ellipsis = "…";
    const string InnerSeparator = " ---> ";

    /// <summary>The start of the text, escaped, with a mark where it was cut.</summary>
    public static string Excerpt(string? text) =>
        text is null ? "" : text.Length <= ExcerptLength ? Escape(text) : Escape(text[..ExcerptLength]) + Ellipsis;

    /// <summary>The text with control characters, broken characters and unpaired halves of a pair written as escapes.</summary>
    public static string Escape(string? text)
    {
        var escaped = new StringBuilder(text?.Length ?? 0);
        for (int i = 0; i < (text?.Length ?? 0); i++)
        {
            char character = text![i];
            if (char.IsHighSurrogate(character) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                escaped.Append(character).Append(text[++i]);
            else if (IsUnsafe(character))
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }
        return escaped.ToString();
    }

    /// <summary>
    /// The messages of the exceptions within this one, each after " ---> " as the runtime writes them, but without the stack;
    /// a message that the one around it quotes already is left out. Empty when there are none.
    /// </summary>
    public static string InnerMessages(Exception error)
    {
        var messages = new StringBuilder();
        for (Exception outer = error; outer.InnerException is { } inner; outer = inner)
        {
            if (inner.Message != "" && !outer.Message.Contains(inner.Message, StringComparison.Ordinal))
                messages.Append(InnerSeparator).Append(inner.Message);
        }
        return messages.ToString();
    }

    // What undecodable bytes become is escaped too, so that the log shows where a file was broken.
    static bool IsUnsafe(char character) =>
        char.IsControl(character) || char.IsSurrogate(character) || character == '\uFFFD'
        || char.GetUnicodeCategory(character) is UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned;
}
