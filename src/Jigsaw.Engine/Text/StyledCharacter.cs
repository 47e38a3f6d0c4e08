namespace Jigsaw.Engine.Text;

/// <summary>A character or an inline sprite with the style that the tags around it give it.</summary>
/// <param name="Index">Where it starts in the text, tags counted.</param>
/// <param name="KeepsWords">Whether it stands within &lt;keep&gt;, whose words break only at spaces.</param>
readonly record struct StyledCharacter(int Code, int Index, Glyph Glyph, float Size, Color? Color, Sprite? Sprite, bool KeepsWords)
{
    /// <summary>The code that stands for an inline sprite.</summary>
    public const int Picture = 0xfffc;

    // In font sizes: a sprite is a little taller than the capitals, and centred on them.
    const float SpriteHeight = 1.05f, SpriteDrop = 0.16f, SpriteGap = 0.08f;

    public float Advance => Glyph.Advance * Size;

    public bool IsSpace => Code is ' ' or '\t' or '\r' or '\n' or '\u3000' or '\u200b';

    /// <summary>The measures of a sprite that stands among letters.</summary>
    public static Glyph GlyphFor(Sprite sprite)
    {
        float width = SpriteHeight * sprite.Rect.Width / sprite.Rect.Height;
        return new() { Advance = width + 2 * SpriteGap, Ink = new(SpriteGap, -SpriteDrop, width, SpriteHeight) };
    }
}
