/*
 * Turns a label's text into the flat list of styled characters that a layout breaks into lines.
 * Read walks the text from left to right, and each ReadAt call consumes one tag or one character.
 * Apply keeps the open colours and the bold and keep depths, from which the characters that follow
 * take their style.
 */
using System.Globalization;
using System.Text;

namespace Jigsaw.Engine.Text;

/// <summary>Reads a text's tags. Anything that is not a known tag is text.</summary>
sealed class Markup
{
    readonly List<StyledCharacter> characters = [];
    readonly Stack<Color> colors = new();
    readonly TextStyle style;
    readonly float scale;
    int boldDepth, keepDepth;

    Markup(TextStyle style, float scale) => (this.style, this.scale) = (style, scale);

    float Size => style.Size * scale;

    public static List<StyledCharacter> Read(string text, TextStyle style, float scale)
    {
        var markup = new Markup(style, scale);
        for (int at = 0; at < text.Length;)
            at += markup.ReadAt(text, at);
        return markup.characters;
    }

    /// <returns>The length of the tag or character that was read.</returns>
    int ReadAt(string text, int at)
    {
        // Without a '>' further on, or when Apply refuses the tag, the '<' is read as a character
        // of its own.
        if (style.RichText && text[at] == '<' && text.IndexOf('>', at) is > 0 and int end && Apply(text[(at + 1)..end], at))
            return end + 1 - at;
        // A surrogate pair counts as one character of length 2; a lone half gives the replacement
        // character and length 1, so the walk still moves on.
        Rune.DecodeFromUtf16(text.AsSpan(at), out Rune character, out int length);
        Glyph glyph = (boldDepth > 0 ? Font.Bold : style.Font).GlyphOf(character.Value);
        characters.Add(new(character.Value, at, glyph, Size, colors.TryPeek(out Color color) ? color : null, null, keepDepth > 0));
        return length;
    }

    bool Apply(string tag, int at)
    {
        string[] parts = tag.Split('=', 2);
        string value = parts is [_, var given] ? given.Trim('"', ' ') : "";
        switch (parts[0])
        {
            case "color" when Color.TryParse(value, out Color color):
                colors.Push(color);
                return true;
            case "sprite" when int.TryParse(value, CultureInfo.InvariantCulture, out int index):
                // An index without a sprite shows nothing, but its tag is still swallowed.
                if (style.Sprites.ElementAtOrDefault(index) is { } sprite)
                {
                    characters.Add(new(StyledCharacter.Picture, at, StyledCharacter.GlyphFor(sprite), Size, null, sprite,
                        keepDepth > 0));
                }
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "b" or "/b":
                // Held at 0, so that a stray closing tag cannot cancel a later opening one.
                boldDepth = Math.Max(0, boldDepth + (tag == "b" ? 1 : -1));
                return true;
            case "keep" or "/keep":
                keepDepth = Math.Max(0, keepDepth + (tag == "keep" ? 1 : -1));
                return true;
            default:
                return parts[0] is "a href" or "/a";
        }
    }
}
