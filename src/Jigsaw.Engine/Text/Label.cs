using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Engine.Text;

/// <summary>
/// Shows text in its object's rectangle, and beyond it if it is too long. It understands the tags &lt;color=#rrggbb&gt;,
/// &lt;b&gt;, &lt;sprite=1&gt; and &lt;keep&gt;, which breaks the words in it only at spaces, also in Chinese and Japanese, and
/// passes over &lt;a href=…&gt;.
/// </summary>
public class Label : Graphic
{
    const float ShrinkStep = 0.96f;
    const float SmallestUnbroken = 0.78f;

    [NotCopied]
    TextLayout? layout;

    [NotCopied]
    (string Text, TextStyle Style, Rect Area, float? Smallest, bool Japanese) layoutInputs;

    [NotCopied]
    (int Version, Rect Area, bool Japanese, Rect Ink)? inkFor;

    [AllowNull]
    public virtual string Text { get; set => Change(ref field, value ?? ""); } = "";

    public Font Font { get; set => Change(ref field, value); } = Font.Default;

    /// <summary>In local units; at 0 nothing shows.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 40;

    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.MiddleCenter;

    /// <summary>Whether a line that is wider than the rectangle is broken.</summary>
    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    /// <summary>When off, tags show as they are written.</summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>Makes the letters smaller, down to <see cref="MinFontSize"/>, until the text fits without a word being broken.</summary>
    public bool ShrinksToFit { get; set => Change(ref field, value); }

    public float MinFontSize { get; set => Change(ref field, value); } = 10;

    public TextShadow? Shadow { get; set => Change(ref field, value); }

    /// <summary>The sprites that tags refer to by their index.</summary>
    public IReadOnlyList<Sprite?> InlineSprites { get; set => Change(ref field, value); } = [];

    /// <summary>The width of the text when no line is broken or shrunk.</summary>
    public float PreferredWidth => new TextLayout(Text, Style with { Wraps = false }, Object.Rect).Bounds.Width;

    /// <summary>The height of the text, unshrunk, at the rectangle's width.</summary>
    public float PreferredHeight => new TextLayout(Text, Style, Object.Rect).Bounds.Height;

    /// <summary>Where the characters lie; always up to date.</summary>
    public TextLayout Layout
    {
        get
        {
            var inputs = (Text, Style, Object.Rect, ShrinksToFit ? MinFontSize : (float?)null, Font.UsesJapaneseForms);
            if (layout is not null && inputs == layoutInputs)
                return layout;
            layout?.ReleaseRuns();
            (layout, layoutInputs) = (LayOut(), inputs);
            return layout;
        }
    }

    protected internal override Rect? Bounds
    {
        get
        {
            // Every input of the layout but these two changes the version, and comparing them all costs more in each frame.
            Rect area = Object.Rect;
            if (inkFor is { } known && known.Version == Version && known.Area == area && known.Japanese == Font.UsesJapaneseForms)
                return known.Ink;
            Rect ink = Layout.InkBounds.Grown(Shadow?.Offset.Length() ?? 0);
            inkFor = (Version, area, Font.UsesJapaneseForms, ink);
            return ink;
        }
    }

    TextStyle Style => new(Font, FontSize, Alignment, Wraps, LineSpacing, RichText, InlineSprites);

    protected internal override void Draw(Painter painter) => Layout.Draw(painter, Shadow, Tint);

    TextLayout LayOut()
    {
        // Lines that were broken by hand look better a little smaller than broken again.
        if (ShrinksToFit && Wraps && Text.Contains('\n')
            && Shrunk(Style with { Wraps = false }, MathF.Max(MinFontSize, SmallestUnbroken * FontSize)) is { Fits: true } unbroken)
            return unbroken;
        return Shrunk(Style, MinFontSize);
    }

    TextLayout Shrunk(TextStyle style, float smallest)
    {
        var result = new TextLayout(Text, style, Object.Rect);
        for (float scale = ShrinkStep; ShrinksToFit && !result.Fits && FontSize * scale >= MathF.Max(smallest, 1); scale *= ShrinkStep)
            result = new(Text, style, Object.Rect, scale);
        return result;
    }
}
