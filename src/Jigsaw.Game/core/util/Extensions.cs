using System.Collections;
using System.Globalization;
using System.Text;

namespace GameFrameWork;

/// <summary>Parsing and converting that does not depend on the player's culture, and a few text, byte and folder helpers.</summary>
public static class Extensions
{
    const int BitsPerHexDigit = 4;
    const int UnicodeEscapeDigits = 4;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int IntParse(this string text) => int.Parse(text, Invariant);
    public static long LongParse(this string text) => long.Parse(text, Invariant);
    public static float FloatParse(this string text) => float.Parse(text, Invariant);
    public static double DoubleParse(this string text) => double.Parse(text, Invariant);
    public static byte ByteParse(this string text, NumberStyles style = NumberStyles.Integer) => byte.Parse(text, style, Invariant);

    public static bool IntTryParse(this string? text, out int value) => int.TryParse(text, NumberStyles.Any, Invariant, out value);
    public static bool LongTryParse(this string? text, out long value) => long.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool FloatTryParse(this string? text, out float value) =>
        float.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool DoubleTryParse(this string? text, out double value) =>
        double.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool ByteTryParse(this string? text, NumberStyles style, out byte value) =>
        byte.TryParse(text, style, Invariant, out value);

    public static string ConvertToString(object? value) => Convert.ToString(value, Invariant) ?? "";
    public static float ConvertToSingle(object? value) => Convert.ToSingle(value, Invariant);
    public static bool ConvertToBoolean(object? value) => Convert.ToBoolean(value, Invariant);
    public static int ConvertToInt32(object? value) => Convert.ToInt32(value, Invariant);

    public static string DateTimeNowToString(string format) => Clock.Now.ToString(format, Invariant);

    /// <summary>A moment as logs and reports write it: one Gregorian form, whatever calendar the system uses.</summary>
    public static string ToLogText(this DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", Invariant);
    public static DateTime DateTimeParse(this string text) => DateTime.Parse(text, Invariant);

    public static string[] StringSplitRemoveEmptyEntries(this string text, params string[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Unescapes a text from a table: the escapes of JSON, and <c>\#</c> for a comma.</summary>
    public static string ParseString(this string text) => Unescape(text, hashIsComma: true);

    /// <summary>The hexadecimal digit of four characters, each a 0 bit when it is '0' and a 1 bit otherwise.</summary>
    public static char BitStrToHexChar(this string text) =>
        text.Length == BitsPerHexDigit ? BitArrayToHexStr(new BitArray(text.Select(bit => bit != '0').ToArray()))[0] : '\0';

    public static string BitArrayToHexStr(this BitArray bits) => string.Concat(bits.Cast<bool>()
        .Chunk(BitsPerHexDigit)
        .Select(group => group.Aggregate(0, (value, bit) => value * 2 + (bit ? 1 : 0)).ToString("x", Invariant)));

    public static BitArray? HexStrToBitArray(this string? text) => text == null ? null : new BitArray(text
        .SelectMany(digit => digit.ToString().ByteParse(NumberStyles.HexNumber).ToString("b4", Invariant))
        .Select(bit => bit == '1')
        .ToArray());

    /// <summary>Scrambles the data in place with a repeating key. This keeps a file from casual reading, no more.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] ^= key[i % key.Length];
        return data;
    }

    public static byte[] Decrypt(byte[] data, byte[] key) => Encrypt(data, key);

    /// <summary>Empties a folder, as far as it can be emptied.</summary>
    public static void DelectDir(string path)
    {
        try
        {
            foreach (FileSystemInfo entry in new DirectoryInfo(path).GetFileSystemInfos())
            {
                if (entry is DirectoryInfo folder)
                    folder.Delete(recursive: true);
                else
                    entry.Delete();
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            // Leftovers do no harm, and neither does a folder that isn't there.
        }
    }

    public static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Tells whether the disk refused an operation, as opposed to a fault of the program.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Resolves backslash escapes. An unknown one is dropped together with its backslash.</summary>
    internal static string Unescape(string text, bool hashIsComma)
    {
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
            {
                result.Append(text[i]);
            }
            else if (TryReadUnicodeEscape(text.AsSpan(++i), out ushort code))
            {
                result.Append((char)code);
                i += UnicodeEscapeDigits;
            }
            else if (i < text.Length && Unescape(text[i], hashIsComma) is { } character)
            {
                result.Append(character);
            }
        }
        return result.ToString();
    }

    static char? Unescape(char letter, bool hashIsComma) => letter switch
    {
        '"' or '\'' or '/' or '\\' => letter,
        '#' when hashIsComma => ',',
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        _ => null,
    };

    static bool TryReadUnicodeEscape(ReadOnlySpan<char> text, out ushort code)
    {
        code = 0;
        return text.Length > UnicodeEscapeDigits && text[0] == 'u'
            && ushort.TryParse(text.Slice(1, UnicodeEscapeDigits), NumberStyles.AllowHexSpecifier, Invariant, out code);
    }
}
