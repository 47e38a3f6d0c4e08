/*
 * Passes calls on to the shared utility, some by its static methods and some, such as the parsing,
 * by extension methods on the text. The alias is needed because the plain name would mean this
 * class itself. Only the last two methods do their work here, and both return their text
 * unchanged.
 */
using System.Collections;
using System.Text;
using Shared = Demo.StringUtility;

namespace QuarryFramework;

/// <summary>The framework's older names for <see cref="Shared"/>.</summary>
public static class StringUtility
{
    /// <summary>
    /// Constants are copied into the code that uses them when it is compiled, so a changed value
    /// reaches only callers that are built again.
    /// </summary>
    public const char SPACE = Shared.SPACE, SPLIT = Shared.SPLIT, DOT = Shared.DOT, UNDER_LINE = Shared.UNDER_LINE;
    public const string SPLIT_SYS = Shared.SPLIT_SYS, EMPTY = Shared.EMPTY, CLONE = Shared.CLONE;
    public const string SPLIT_CSV = Shared.SPLIT_CSV, CHANGE_LINE = Shared.CHANGE_LINE;

    /// <summary>
    /// What standardization accepts besides ASCII letters and digits; the space and the line breaks
    /// belong to it.
    /// </summary>
    const string StandardSigns = "\n\t\r {}=;(),.-_/\\[]+*#$!@%?|\"'<>:";

    public static IReadOnlyList<string> Months => Shared.Months;

    public static DateTime ToDateTime(string? text) => text.ParseToDateTime();
    public static int ToInt32(string? text) => text.ParseToInt32();
    public static float ToSingle(string? text) => text.ParseToSingle();
    public static bool TryParseToInt32(string? text, out int number) => text.TryParseToInt32(out number);
    public static bool TryParseToSingle(string? text, out float number) => text.TryParseToSingle(out number);
    public static string ConvertBitArrayToString(BitArray bits) => Shared.ConvertBitArrayToString(bits);
    public static BitArray ConvertStringToBitArray(string? text) => Shared.ConvertStringToBitArray(text);
    public static Color ConvertFromHtmlColor(string? text) => Shared.ConvertFromHtmlColor(text);
    public static string? RemoveHtml(string? text) => Shared.RemoveHtml(text);
    public static string CompressIntString(IEnumerable<string> ids) => Shared.CompressIntString(ids);
    public static List<string> DepressToIntStrings(string? text) => Shared.DepressToIntStrings(text);
    public static string? StructToString<T>(T value) => Shared.StructToString(value);
    public static void DebugStruct<T>(T value) => Shared.DebugStruct(value);
    public static void DebugClass(object? value) => Shared.DebugClass(value);
    /// <summary>
    /// The shared names differ by type, while here the argument picks the overload: a BitArray is
    /// no T[], so the two never compete.
    /// </summary>
    public static void Debug(BitArray bits) => Shared.DebugBitArray(bits);
    public static void Debug<T>(T[] array) => Shared.DebugArray(array);

    public static string DateTimeToString(DateTime date, bool convertDays, string yearWord, string monthWord, string dayWord) =>
        date.DateTimeToString(convertDays, yearWord, monthWord, dayWord);

    public static string toUTF8(string text) => text;

    /// <summary>Logs every character outside the standard set, and gives the text back as it is.</summary>
    public static string standardization(string text, Encoding? encoding = null)
    {
        // Goes char by char, so "a~b" logs one line, for "~", and a character stored as a
        // surrogate pair logs two. Accented letters are logged too, as they are not ASCII.
        foreach (char character in text.Where(each => !char.IsAsciiLetterOrDigit(each) && !StandardSigns.Contains(each)))
            Log.Info($"{character} is not a standard character.");
        return text;
    }
}
