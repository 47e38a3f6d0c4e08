using System.Collections.Concurrent;
using SkiaSharp;

namespace Jigsaw.Engine.Text;

/// <summary>The system's fonts in one weight: the interface family first, and for each character that it lacks one that has it.</summary>
public sealed class Font : Asset
{
    /// <summary>From the top of a line to its baseline, in font sizes. Capitals come out centred in the line.</summary>
    public const float Ascent = 0.965f;

    /// <summary>From one line to the next, in font sizes.</summary>
    public const float LineHeight = 1.2f;

    const float MeasuringSize = 1000;

    static readonly string[] Families = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    static readonly string[] ChineseFamilies = ["Noto Sans CJK SC"];
    static readonly string[] JapaneseFamilies = ["Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic UI"];

    // Typefaces are slow to find and never change, so they outlast both fonts and runs.
    static readonly ConcurrentDictionary<(int Weight, bool Japanese), SKTypeface[]> Typefaces = new();
    static readonly ConcurrentDictionary<(int Weight, bool Japanese, int Character), Glyph> Glyphs = new();

    /// <param name="weight">From 100, thin, over 400, regular, to 900, black.</param>
    public Font(int weight = 600) => Weight = weight;

    /// <summary>Semibold.</summary>
    public static Font Default { get; } = new() { Name = "Default" };

    public static Font Medium { get; } = new(500) { Name = "Medium" };

    public static Font Bold { get; } = new(800) { Name = "Bold" };

    /// <summary>Chinese and Japanese share characters but shape many of them differently.</summary>
    public static bool UsesJapaneseForms { get; set; }

    public int Weight { get; }

    /// <summary>Whether any font of the system has the character; if not, it shows as an empty box.</summary>
    public bool CanDraw(int character) => GlyphOf(character).Id != 0;

    /// <summary>How far a character moves the pen, rounded up, so that a line is never wider than the sum for its characters.</summary>
    public int Advance(int character, float size) => (int)MathF.Ceiling(GlyphOf(character).Advance * size);

    /// <summary>The height of a character's ink, rounded up; 0 for a space.</summary>
    public int InkHeight(int character, float size) => (int)MathF.Ceiling(GlyphOf(character).Ink.Height * size);

    /// <summary>The sum of the advances of a line without tags.</summary>
    public int Advance(string line, float size) => line.EnumerateRunes().Sum(character => Advance(character.Value, size));

    internal Glyph GlyphOf(int character) =>
        Glyphs.GetOrAdd((Weight, UsesJapaneseForms, character), static key => Measure(key.Weight, key.Japanese, key.Character));

    /// <summary>Unhinted, so that text has the same proportions at every size and can be scaled smoothly.</summary>
    internal static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    static Glyph Measure(int weight, bool japanese, int character)
    {
        SKTypeface[] preferred = Typefaces.GetOrAdd((weight, japanese), FindTypefaces);
        bool isControl = character < ' ';
        using var style = StyleOf(weight);
        SKTypeface typeface = preferred.FirstOrDefault(each => isControl || Has(each, character))
            ?? SKFontManager.Default.MatchCharacter(null, style, japanese ? ["ja"] : null, character) ?? SKTypeface.Default;

        using SKFont font = Sized(typeface, MeasuringSize);
        ushort id = font.GetGlyph(isControl ? ' ' : character);
        float advance = isControl && character != '\t' ? 0 : font.MeasureText([id]);
        font.MeasureText([id], out SKRect ink);
        var box = new Rect(new Vector2(ink.Left, -ink.Bottom) / MeasuringSize, new Vector2(ink.Width, ink.Height) / MeasuringSize);
        return new(typeface, id, advance / MeasuringSize, box);
    }

    static bool Has(SKTypeface typeface, int character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    static SKTypeface[] FindTypefaces((int Weight, bool Japanese) wanted)
    {
        using var style = StyleOf(wanted.Weight);
        string[] families = [.. Families, .. wanted.Japanese ? JapaneseFamilies : ChineseFamilies];
        return [.. families.Select(family => SKFontManager.Default.MatchFamily(family, style)).OfType<SKTypeface>()];
    }

    static SKFontStyle StyleOf(int weight) => new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
