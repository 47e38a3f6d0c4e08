namespace Jigsaw.Engine.Text;

/// <summary>A text broken into lines and aligned in a rectangle, in the label's local coordinates.</summary>
public sealed partial class TextLayout
{
    /// <summary>Rounding must not break a line in a rectangle that was made exactly as wide as it.</summary>
    const float Slack = 0.05f;

    const int LongestScrap = 3;

    readonly List<StyledCharacter> characters;
    readonly List<PlacedGlyph> glyphs = [];
    readonly List<float> baselines = [];
    bool brokeAWord;

    internal TextLayout(string text, TextStyle style, Rect area, float scale = 1)
    {
        FontSize = style.Size * scale;
        characters = FontSize > 0 ? Markup.Read(text, style, scale) : [];
        List<Line> lines = BreakLines(style.Wraps && area.Width > 0 ? area.Width + Slack : float.PositiveInfinity);
        Place(lines, style, area);
        // The room above the first line's capitals and below the last line's descenders may stick out.
        Fits = !brokeAWord && Bounds.Width <= area.Width + Slack
            && Bounds.Height - (Font.LineHeight - 1) * FontSize <= area.Height + Slack;
    }

    /// <summary>Every character but the tags, in order; spaces and line breaks too.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => glyphs;

    public int LineCount => baselines.Count;

    /// <summary>The font size in effect, after any shrinking.</summary>
    public float FontSize { get; }

    /// <summary>The box around the lines.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The box around what is drawn.</summary>
    public Rect InkBounds { get; private set; }

    /// <summary>Whether the text stays in its rectangle with all its words whole.</summary>
    public bool Fits { get; }

    /// <summary>The boxes, one to a line, around a stretch of the text, which is counted with its tags.</summary>
    public Rect[] BoxesOf(int start, int length) =>
    [
        .. glyphs.Where(glyph => glyph.Index >= start && glyph.Index < start + length && !glyph.Ink.IsEmpty)
            .GroupBy(glyph => glyph.Line, glyph => glyph.Box)
            .Select(line => line.Aggregate((all, box) => all.Union(box))),
    ];

    List<Line> BreakLines(float widest)
    {
        List<Line> lines = [];
        for (int start = 0; start < characters.Count; start = lines[^1].End)
            lines.Add(Measure(start, EndOfLine(start, widest)));
        return lines;
    }

    int EndOfLine(int start, float widest)
    {
        float width = 0;
        for (int i = start, lastChance = start; i < characters.Count; i++)
        {
            if (characters[i].Code == '\n')
                return i + 1;
            if (i > start && LineBreaks.IsAllowedBetween(characters[i - 1], characters[i]))
                lastChance = lastChance > start && IsScrap(i) ? lastChance : i;
            width += characters[i].Advance;
            if (width <= widest || i == start || characters[i].IsSpace)
                continue;
            brokeAWord |= lastChance == start;
            return lastChance > start ? lastChance : i;
        }
        return characters.Count;
    }

    /// <summary>Whether the rest of the paragraph is too short to stand on a line of its own.</summary>
    bool IsScrap(int from)
    {
        int end = from;
        while (end < characters.Count && end - from <= LongestScrap && characters[end].Code != '\n')
            end++;
        return end - from <= LongestScrap;
    }

    Line Measure(int start, int end)
    {
        float pen = 0, width = 0, size = 0;
        for (int i = start; i < end; i++)
        {
            pen += characters[i].Advance;
            size = MathF.Max(size, characters[i].Size);
            if (!characters[i].IsSpace)
                width = pen;
        }
        return new(start, end, width, size);
    }

    void Place(List<Line> lines, TextStyle style, Rect area)
    {
        if (lines.Count == 0)
            return;
        (int row, int column) = Math.DivRem((int)style.Alignment, 3);
        float height = lines.SkipLast(1).Sum(line => line.Height * style.LineSpacing) + lines[^1].Height;
        float width = lines.Max(line => line.Width);
        float top = area.Max.Y - (area.Height - height) * row / 2;
        Bounds = new(area.X + (area.Width - width) * column / 2, top - height, width, height);
        foreach (Line line in lines)
        {
            PlaceLine(line, area.X + (area.Width - line.Width) * column / 2, top);
            top -= line.Height * style.LineSpacing;
        }
    }

    void PlaceLine(Line line, float left, float top)
    {
        var pen = new Vector2(left, top - line.Size * Font.Ascent);
        for (int i = line.Start; i < line.End; i++)
        {
            StyledCharacter character = characters[i];
            var ink = new Rect(pen + character.Glyph.Ink.Min * character.Size, character.Glyph.Ink.Size * character.Size);
            glyphs.Add(new(character.Index, baselines.Count, new(pen.X, top - line.Height, character.Advance, line.Height), ink));
            InkBounds = InkBounds.Union(ink);
            pen.X += character.Advance;
        }
        baselines.Add(pen.Y);
    }

    /// <param name="Size">The largest font size in it.</param>
    readonly record struct Line(int Start, int End, float Width, float Size)
    {
        public float Height => Size * Font.LineHeight;
    }
}
