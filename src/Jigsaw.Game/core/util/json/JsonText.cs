using System.Text;

namespace GameFrameWork;

/// <summary>The text rules of the JSON model. Reading is lenient: single quotes and bare words are accepted.</summary>
public static class JsonText
{
    const char NoQuote = '\0';

    public static string Quote(string text) => "\"" + string.Concat(text.Select(Escape)) + "\"";

    /// <summary>Reads a text that still has its quotes.</summary>
    public static string ParseString(string text) => Extensions.Unescape(text[1..^1], hashIsComma: false);

    /// <summary>Reads an array that still has its brackets.</summary>
    public static List<JsonProperty> ParseArray(string text)
    {
        List<JsonProperty> elements = [];
        var element = new StringBuilder();
        Stack<char> closers = [];
        char quote = NoQuote;

        void Complete()
        {
            if (element.Length > 0)
                elements.Add(new JsonProperty(element.ToString()));
            element.Clear();
        }

        for (int i = 1; i < text.Length - 1; i++)
        {
            char c = text[i];
            bool wasOpen = quote != NoQuote || closers.Count > 0;
            if (!wasOpen && c == ',')
            {
                Complete();
                continue;
            }
            if (!wasOpen && (IsQuote(c) || IsOpener(c)))
                element.Clear();
            element.Append(c);

            if (quote == NoQuote && IsQuote(c))
                quote = c;
            else if (quote == NoQuote)
                TrackBracket(c, closers);
            else if (c == '\\')
                element.Append(text[++i]);
            else if (c == quote)
                quote = NoQuote;

            if (wasOpen && quote == NoQuote && closers.Count == 0)
                Complete();
        }

        if (quote != NoQuote || closers.Count > 0)
            throw new FormatException("无法解析Json Array对象!");
        Complete();
        return elements;
    }

    // JSON has no way to write these, so "NaN" and "Infinity" stay words.
    internal static bool TryReadNumber(string text, out double number) => text.DoubleTryParse(out number) && double.IsFinite(number);

    internal static void ReadMembers(string text, JsonObject target)
    {
        if (text is not ['{', .., '}'])
            throw NotAnObject(text);

        int position = 1;
        while (ReadName(text, ref position) is { } name)
        {
            string value = ReadValue(text, ref position, out bool isLast);
            target[name] = isLast && value == "" ? new JsonProperty() : new JsonProperty(value);
        }
    }

    // Reads up to and including the colon; gives null when the text ends first.
    static string? ReadName(string text, ref int position)
    {
        var name = new StringBuilder();
        char quote = NoQuote;
        while (position < text.Length - 1)
        {
            char c = text[position++];
            if (quote != NoQuote && c == quote)
            {
                quote = NoQuote;
            }
            else if (quote == NoQuote && IsQuote(c))
            {
                quote = c;
                name.Clear();
            }
            else if (quote == NoQuote && c == ':')
            {
                return name.ToString();
            }
            else if (quote == NoQuote && IsCloser(c))
            {
                throw NotAnObject(text);
            }
            else if (c != ' ')
            {
                name.Append(c);
            }
        }
        return null;
    }

    // Reads up to and including the comma. Quotes protect blanks, but not commas or brackets.
    static string ReadValue(string text, ref int position, out bool isLast)
    {
        var value = new StringBuilder();
        Stack<char> closers = [];
        bool isQuoted = false;
        isLast = true;
        while (position < text.Length - 1)
        {
            char c = text[position++];
            if (closers.Count == 0 && c == ',')
            {
                isLast = false;
                break;
            }
            if (closers.Count == 0 && IsCloser(c))
                throw NotAnObject(text);
            isQuoted ^= c == '"';
            TrackBracket(c, closers);
            if (c != ' ' || isQuoted)
                value.Append(c);
        }
        return value.ToString();
    }

    static void TrackBracket(char c, Stack<char> closers)
    {
        if (IsOpener(c))
            closers.Push(c == '[' ? ']' : '}');
        else if (closers.TryPeek(out char expected) && c == expected)
            closers.Pop();
    }

    static bool IsQuote(char c) => c is '"' or '\'';
    static bool IsOpener(char c) => c is '[' or '{';
    static bool IsCloser(char c) => c is ']' or '}';

    static FormatException NotAnObject(string? text) => new("传入文本不符合Json格式!" + text);

    static string Escape(char c) => c switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        < ' ' => $@"\u{(int)c:x4}",
        _ => c.ToString(),
    };
}
