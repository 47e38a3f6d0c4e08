namespace Jigsaw.Engine.Text;

/// <summary>
/// Where a line may be broken: between words, and almost anywhere in Chinese and Japanese, which have no spaces, except within
/// &lt;keep&gt;: a name such as a link's would otherwise be parted in the middle of one of its words.
/// </summary>
static class LineBreaks
{
    const string NeverFirst = "!%),.:;?]}’”…‥、。〉》」』】〕〜・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ！％），．：；？］｝～";
    const string NeverLast = "([{‘“〈《「『【〔（［｛";

    public static bool IsAllowedBetween(in StyledCharacter before, in StyledCharacter after)
    {
        if (after.IsSpace || IsAmong(NeverFirst, after.Code) || IsAmong(NeverLast, before.Code))
            return false;
        return before.IsSpace || before.Code is '-' or '–' or '—'
            || (!before.KeepsWords || !after.KeepsWords) && (IsUnspaced(before.Code) || IsUnspaced(after.Code));
    }

    static bool IsAmong(string set, int code) => code <= char.MaxValue && set.Contains((char)code);

    // Punctuation, kana and ideographs; their compatibility and full-width forms; the rarer ideographs.
    static bool IsUnspaced(int code) =>
        code is >= 0x2e80 and <= 0x9fff or >= 0xf900 and <= 0xfaff or >= 0xff00 and <= 0xffef or >= 0x20000 and <= 0x3ffff;
}
