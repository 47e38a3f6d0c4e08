using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Demo;

/// <summary>The stored text forms of id lists, flags and days, and parsing that logs and falls back instead of throwing.</summary>
public static partial class StringUtility
{
    public const char SPACE = ' ';
    public const char SPLIT = '/';
    public const char DOT = '.';
    public const char UNDER_LINE = '_';
    public const string SPLIT_SYS = "\\";
    public const string EMPTY = "";
    public const string CLONE = "(Clone)";
    public const string SPLIT_CSV = ",";
    public const string CHANGE_LINE = "\n";

    // An id is two digits in base 126, each stored plus one. Codes up to 127 are a single byte in UTF-8.
    const int IdBase = 126, LargestLeadingDigit = 126;

    /// <summary>The largest id that the stored lists can hold: both digits at their largest.</summary>
    public const int LargestPackedId = LargestLeadingDigit * IdBase + IdBase - 1;

    // Six flags to a character, counted from the blank.
    const int BitsPerCharacter = 6;

    public static readonly IReadOnlyList<string> Months =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    /// <summary>Packs ids from 0 to 16001 into two characters each. Any other number is logged and left out.</summary>
    public static string CompressIntString(IEnumerable<string> ids)
    {
        var packed = new StringBuilder();
        foreach (string text in ids)
        {
            int id = text.ParseToInt32();
            if (id is >= 0 and <= LargestPackedId)
                packed.Append((char)(id / IdBase + 1)).Append((char)(id % IdBase + 1));
            else
                Log.Info($"Only ids from 0 to {LargestPackedId} can be packed. ID: {text}");
        }
        return packed.ToString();
    }

    public static List<string> DepressToIntStrings(string? text)
    {
        byte[] codes = Encoding.UTF8.GetBytes(text ?? EMPTY);
        if (int.IsOddInteger(codes.Length))
        {
            Log.Info("Data got Broken");
            return [];
        }
        return [.. codes.Chunk(2).Select(pair => ((pair[0] - 1) * IdBase + pair[1] - 1).ToString(CultureInfo.InvariantCulture))];
    }

    public static string ConvertBitArrayToString(BitArray bits) => string.Concat(bits.Cast<bool>()
        .Chunk(BitsPerCharacter)
        .Select(group => (char)(SPACE + group.Select((isSet, place) => isSet ? 1 << place : 0).Sum())));

    /// <summary>Reads flags back. Their count is rounded up to a multiple of six, the added ones being false.</summary>
    public static BitArray ConvertStringToBitArray(string? text)
    {
        byte[] groups = Encoding.UTF8.GetBytes(text ?? EMPTY);
        for (int i = 0; i < groups.Length; i++)
        {
            if (groups[i] < SPACE)
            {
                Log.Info($"A bit string cannot hold the code {groups[i]}.");
                break;
            }
            groups[i] -= (byte)SPACE;
        }

        var bits = new BitArray(groups.Length * BitsPerCharacter);
        for (int i = 0; i < bits.Length; i++)
            bits[i] = (groups[i / BitsPerCharacter] >> (i % BitsPerCharacter) & 1) == 1;
        return bits;
    }

    /// <summary>With the defaults, the stored form of a day: "yyyyMMdd". Without the days it is year and month only.</summary>
    public static string DateTimeToString(
        this DateTime date, bool convertDays = true,
        string yearWord = EMPTY, string monthWord = EMPTY, string dayWord = EMPTY) =>
        convertDays
            ? $"{date.Year:D4}{yearWord}{date.Month:D2}{monthWord}{date.Day:D2}{dayWord}"
            : $"{date.Year:D4}{yearWord} {date.Month}{monthWord}";

    /// <summary>Reads "yyyyMMdd". Anything else is logged as an error and gives the earliest date.</summary>
    public static DateTime ParseToDateTime(this string? text)
    {
        if (!DateTime.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime day))
            Log.Error($"time string's format is wrong !!! String: {text}");
        return day;
    }

    public static int ParseToInt32(this string? text)
    {
        if (!text.IntTryParse(out int number))
            Log.Info($"Not a 32-bit whole number: {text}");
        return number;
    }

    public static float ParseToSingle(this string? text)
    {
        if (!text.FloatTryParse(out float number))
            Log.Info($"Not a number: {text}");
        return number;
    }

    public static bool TryParseToInt32(this string? text, out int number) => text.IntTryParse(out number);
    public static bool TryParseToSingle(this string? text, out float number) => text.FloatTryParse(out number);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa". Anything else is logged and gives white.</summary>
    public static Color ConvertFromHtmlColor(string? text)
    {
        if (Color.TryParse(text, out Color color))
            return color;
        Log.Info($"HTML color Format error  {Color.Clear}");
        return Color.White;
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(text))]
    public static string? RemoveHtml(string? text) => Attempt.Get(() => HtmlTag().Replace(text!, EMPTY), text);

    /// <summary>A debugging aid: the value's type, then its public fields, properties and members, one to a line.</summary>
    public static string? StructToString<T>(T value) => Attempt.Get<string?>(() =>
    {
        Type type = value!.GetType();
        IEnumerable<string> lines =
        [
            type.Name,
            .. type.GetFields().Select(field => $"{field.Name} {field.GetValue(value)}"),
            .. type.GetProperties().Select(property => $"{property.Name} {ReadOrNothing(property, value)}"),
            .. type.GetMembers().Select(member => member.Name + SPACE),
        ];
        return string.Concat(lines.Select(line => line + CHANGE_LINE));
    }, null);

    public static void DebugStruct<T>(T value) => Log.Info(StructToString(value) ?? EMPTY);

    public static void DebugArray<T>(T[] array) => Log.Info("This is Array******************************\n" + Spaced(array));

    public static void DebugBitArray(BitArray bits) => Log.Info(Spaced(bits.Cast<bool>()));

    /// <summary>Writes nothing: objects are too large to dump.</summary>
    public static void DebugClass(object? value) { }

    static string Spaced<T>(IEnumerable<T> items) => string.Concat(items.Select(item => $" {item}"));

    static object? ReadOrNothing(PropertyInfo property, object owner)
    {
        try
        {
            return property.GetValue(owner);
        }
        catch (Exception error) when (error is TargetParameterCountException or TargetInvocationException or ArgumentException)
        {
            return null;
        }
    }

    [GeneratedRegex("<.*?>")]
    private static partial Regex HtmlTag();
}
