/*
 * Checks how labels break, align, colour and shrink their text, partly from the computed layout
 * and partly from drawn pixels. Most tests share one label of 600 by 400 units at letter size 100,
 * so about six full-width characters fit on a line. Changing the text or size and then reading
 * Layout gives the new arrangement at once; only the sizes shared between labels need a Step.
 * DrawnInk measures what really reached the screen.
 */
namespace Jigsaw.Engine.Tests.Drawing;

public class LabelTests : DrawingStage
{
    readonly Label label;

    public LabelTests() => label = new SceneObject("label", Root) { Size = new(600, 400) }.Add(new Label { FontSize = 100 });

    [Theory]
    [InlineData("Wavy jig, Ögp")]
    [InlineData("拼图ジグソー")]
    [InlineData("퍼즐 1,250")]
    public void A_line_drawn_in_the_width_of_its_advances_stays_whole_and_within_it(string text)
    {
        label.Text = text;
        // Leaves no room to spare, so the smallest difference between measuring and laying out
        // would break the line.
        label.Object.Size = new(Font.Default.Advance(text, label.FontSize), label.FontSize * Font.LineHeight);

        Rect ink = DrawnInk();

        Assert.Equal(1, label.Layout.LineCount);
        // The union equals the label's own area only if no ink sticks out.
        Assert.Equal(label.Object.Rect, label.Object.Rect.Union(ink));
        AssertNear(label.Layout.InkBounds.Min, ink.Min, tolerance: 3);
        AssertNear(label.Layout.InkBounds.Max, ink.Max, tolerance: 3);
        // Glyph 0 is the one fonts show for a character they lack.
        Assert.All(text, character => Assert.NotEqual(0, Font.Default.GlyphOf(character).Id));
    }

    [Theory]
    [InlineData("one two three four", "one two |three four")]
    [InlineData("one\n\ntwo", "one\n|\n|two")]
    [InlineData("每天都有新的图片送到", "每天都有新的|图片送到")]
    [InlineData("每天都有新的图", "每天都|有新的图")]
    [InlineData("每天都有新的。图片", "每天都有新|的。图片")]
    [InlineData("퍼즐을 계속하시겠", "퍼즐을 |계속하시겠")]
    [InlineData("每天都有<keep>新的图片</keep>送到", "每天都有|新的图片送到")]
    [InlineData("<keep>每天都有新的图片送到</keep>", "每天都有新的|图片送到")]
    [InlineData("one <keep>two three</keep> four", "one two |three four")]
    [InlineData("a <b>b</b> <color=#f00>c</color> 1<2>", "a b c 1<2>")]
    public void Lines_break_where_the_language_allows(string text, string lines)
    {
        label.Text = text;

        // Glyphs point back into the raw text, so tags leave no trace here and a newline counts to
        // the line it ends. Seven characters split 3 and 4 rather than 6 and 1, a full stop does
        // not start a line, and a kept phrase too long for one line breaks as usual.
        var laidOut = label.Layout.Glyphs.GroupBy(glyph => glyph.Line, glyph => text[glyph.Index]);

        Assert.Equal(lines, string.Join('|', laidOut.Select(line => string.Concat(line))));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 1)]
    [InlineData(Alignment.MiddleRight, 1, 0.5f)]
    [InlineData(Alignment.LowerCenter, 0.5f, 0)]
    public void Text_sits_where_it_is_aligned(Alignment alignment, float x, float y)
    {
        (label.Text, label.Alignment, label.LineSpacing) = ("one\nlonger", alignment, 1.5f);

        Rect text = label.Layout.Bounds, area = label.Object.Rect;

        // x and y are fractions from the lower left corner; the same point of the text and of the
        // label must meet.
        AssertNear(area.Min + area.Size * new Vector2(x, y), text.Min + text.Size * new Vector2(x, y));
        // Two lines of 100 at a spacing of 1.5, which counts for the last line too.
        Assert.Equal(300, text.Height, 0.01f);
    }

    [Fact]
    public void Tags_colour_and_insert_sprites()
    {
        label.InlineSprites = [null, new(Texture.Filled(8, 8, Blue))];
        label.Text = "I<color=#ff0000>I</color><sprite=1><sprite=7>I";

        Rect[] ink = [.. label.Layout.Glyphs.Select(glyph => glyph.Ink)];

        AssertShows([.. ink.Zip([Color.White, Red, Blue, Color.White], (box, color) => (box.Center.X, box.Center.Y, color))]);
    }

    [Fact]
    public void A_phrase_over_two_lines_has_a_box_on_each()
    {
        label.Text = "<b>Our</b> privacy policy here";

        // The position counts the tags: "privacy" starts at 11 in the raw text, though at 4 in
        // what is shown.
        Rect[] boxes = label.Layout.BoxesOf(label.Text.IndexOf("privacy"), "privacy policy".Length);

        var covered = boxes.Select(box => label.Layout.Glyphs.Where(glyph => box.Contains(glyph.Box.Center)));
        Assert.Equal(["privacy", "policy"], covered.Select(glyphs => string.Concat(glyphs.Select(glyph => label.Text[glyph.Index]))));
    }

    [Fact]
    public void A_shrinking_label_keeps_long_words_whole_and_short_texts_at_their_size()
    {
        (label.ShrinksToFit, label.Text) = (true, "Datenschutzerklärung");
        Assert.Equal(1, label.Layout.LineCount);
        // Nearly fills the 600 units, so it shrank no more than it had to.
        Assert.InRange(DrawnInk().Width, 550, 600);

        label.Text = "OK";
        // The size is worked out anew for each text and does not grow past the one set.
        Assert.Equal(100, label.Layout.FontSize);
    }

    [Fact]
    public void Labels_that_share_one_size_take_that_of_the_one_that_shrank_most_and_follow_a_new_text()
    {
        var panel = new SceneObject("panel", Root);
        string[] words = ["Restart", "Exit", "Datenschutzerklärung"];
        panel.Add(new SharedLetterSize { Among = words });
        Label[] buttons = [.. words.Select(text => Button(text))];
        Label heading = Button("Title");
        // Read before the first Step, while each label still has the size of its own text.
        float longest = buttons[2].Layout.FontSize;
        Assert.True(longest < 100);

        Step();
        Assert.All(buttons, button => Assert.Equal(longest, button.Layout.FontSize));
        // Its text is not among the listed words, so it keeps its size.
        Assert.Equal(100, heading.Layout.FontSize);

        buttons[2].Text = "OK";
        Step();
        Assert.All(buttons, button => Assert.Equal(100, button.Layout.FontSize));

        Label Button(string text) => new SceneObject(text, panel) { Size = new(600, 200) }
            .Add(new Label { FontSize = 100, ShrinksToFit = true, Text = text });
    }

    [Theory]
    [InlineData("Start it again?\nYes", 2)]
    [InlineData("Start it again, or go on?\nYes", 3)]
    public void A_shrinking_label_keeps_lines_broken_by_hand_unless_they_would_get_too_small(string text, int lines)
    {
        (label.ShrinksToFit, label.Text) = (true, text);

        // Both texts are too wide at full size. The first shrinks until its two lines fit; the
        // second, 25 characters against 15 in its upper line, would get too small and wraps once
        // more.
        Assert.True(label.PreferredWidth > label.Object.Size.X);
        Assert.Equal(lines, label.Layout.LineCount);
    }

    [Fact]
    public void A_character_that_Japanese_shapes_differently_follows_the_language()
    {
        label.Text = "直";
        // Shared by all labels, so it is set back before the second reading. The layout has to
        // follow although the text stays the same.
        Font.UsesJapaneseForms = true;
        Rect japanese = label.Layout.InkBounds;
        Font.UsesJapaneseForms = false;

        Assert.NotEqual(japanese, label.Layout.InkBounds);
    }

    static Rect DrawnInk()
    {
        using var shot = Snapshot.Take(scale: 1);
        ReadOnlySpan<byte> pixels = shot.Bitmap.GetPixelSpan();
        (int width, int height) = (Screen.Width, Screen.Height);
        Rect ink = default;
        for (int i = 0; i < width * height; i++)
        {
            // The text is white on black, so one channel is enough, and a quarter of full
            // brightness counts as ink. Rows run downwards while the canvas counts upwards from
            // its centre: on a screen 600 high, row 0 becomes the unit square from 299 to 300.
            if (pixels[4 * i] > 64)
                ink = ink.Union(new(i % width - width / 2, height / 2 - 1 - i / width, 1, 1));
        }
        return ink;
    }
}
