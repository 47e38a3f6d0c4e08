/*
 * Draws a finished layout: letters as text blobs, sprites one by one in their ink rectangles. The
 * blobs are built by the first Draw and kept for later ones until ReleaseRuns disposes them.
 * Characters and glyphs are matched by index, so both lists must hold the same characters in the
 * same order.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Text;

public sealed partial class TextLayout
{
    List<(SKTextBlob Letters, Color? Color)>? runs;

    /// <param name="tint">What still applies to the parts that have a colour of their own, besides the painter's opacity.</param>
    internal void Draw(Painter painter, TextShadow? shadow, Color tint)
    {
        runs ??= BuildRuns();
        Color plain = painter.Color, faded = tint.WithAlpha(plain.A);
        if (shadow is ({ } shade, var offset))
        {
            // All shadows come before the first letter, so none falls on a neighbouring letter.
            // The canvas counts y downward, hence the minus.
            foreach ((SKTextBlob letters, _) in runs)
                painter.Canvas.DrawText(letters, offset.X, -offset.Y, painter.Solid(shade * faded));
        }
        // Without a colour of its own the product is null, and the letters take the painter's
        // colour.
        foreach ((SKTextBlob letters, Color? own) in runs)
            painter.Canvas.DrawText(letters, 0, 0, painter.Solid(own * faded ?? plain));

        painter.Color = faded;
        for (int i = 0; i < characters.Count; i++)
        {
            if (characters[i].Sprite is { } sprite)
                painter.DrawSprite(sprite, glyphs[i].Ink);
        }
    }

    /// <summary>Frees native memory early; drawing again would bring it back.</summary>
    internal void ReleaseRuns()
    {
        runs?.ForEach(run => run.Letters.Dispose());
        runs = null;
    }

    /// <summary>
    /// One blob has one font and is drawn in one colour, so letters are grouped by typeface, size
    /// and colour, wherever they stand in the text.
    /// </summary>
    List<(SKTextBlob, Color?)> BuildRuns() =>
    [
        .. Enumerable.Range(0, characters.Count)
            .Where(i => characters[i].Sprite is null && !glyphs[i].Ink.IsEmpty)
            .GroupBy(i => (characters[i].Glyph.Typeface, characters[i].Size, characters[i].Color))
            .Select(run => (BuildRun(run.Key.Typeface, run.Key.Size, [.. run]), run.Key.Color)),
    ];

    SKTextBlob BuildRun(SKTypeface typeface, float size, int[] members)
    {
        using SKFont font = Font.Sized(typeface, size);
        using var builder = new SKTextBlobBuilder();
        ushort[] ids = Array.ConvertAll(members, i => characters[i].Glyph.Id);
        builder.AddPositionedRun(ids, font, Array.ConvertAll(members, i => new SKPoint(glyphs[i].Box.X, -baselines[glyphs[i].Line])));
        return builder.Build()!;
    }
}
