/*
 * Lays a folder's SVG sprites out in a grid and saves it as one PNG. Write finds the files, moves
 * the canvas to each cell in turn, and lets DrawSprite and DrawCaption draw there as if the cell
 * began at zero. The PNG is written after the last sprite, so a drawing that SvgSprite refuses
 * stops the run before the sheet is touched.
 */
using Jigsaw.Builder.Pipeline;
using SkiaSharp;

namespace Jigsaw.Builder.Sprites;

/// <summary>Shows a folder's sprites side by side on the game's ground, with their names, sizes and slice margins.</summary>
static class SpriteSheet
{
    const int Columns = 8, Cell = 240, Padding = 14, CaptionHeight = 36, CaptionSize = 14, TickLength = 8;
    static readonly SKColor Ground = new(0x03, 0x09, 0x15), Caption = new(0x76, 0x90, 0xBB), Tick = new(0xCB, 0x48, 0x48);

    /// <summary>Writes the sheet into <paramref name="sheets"/> and returns its path.</summary>
    public static string Write(DirectoryInfo folder, string pattern, string sheets)
    {
        // Directory listings have no promised order; sorting keeps the layout the same from run to
        // run.
        FileInfo[] files = [.. folder.GetFiles(pattern + ".svg", SearchOption.AllDirectories).OrderBy(file => file.FullName)];
        if (files.Length == 0)
            throw new InvalidDataException($"{folder} has no {pattern}.svg.");

        // Rounds up, so a last row that is only partly filled still counts: 9 files give (9 + 7) /
        // 8 = 2 rows.
        int rows = (files.Length + Columns - 1) / Columns;
        using var sheet = SKSurface.Create(new SKImageInfo(Math.Min(files.Length, Columns) * Cell, rows * (Cell + CaptionHeight)));
        sheet.Canvas.Clear(Ground);
        foreach (var (i, file) in files.Index())
        {
            using var sprite = SvgSprite.Draw(File.ReadAllBytes(file.FullName), file.FullName);
            // SetMatrix replaces the previous cell's shift instead of adding to it. File 9 goes to
            // column 1, row 1, which is x 240, y 276.
            sheet.Canvas.SetMatrix(SKMatrix.CreateTranslation(i % Columns * Cell, i / Columns * (Cell + CaptionHeight)));
            DrawSprite(sheet.Canvas, sprite);
            DrawCaption(sheet.Canvas, Path.GetFileNameWithoutExtension(file.Name), $"{sprite.Image.Width} x {sprite.Image.Height}");
        }

        string path = Path.Combine(sheets, $"sprites-{folder.Name}.png");
        using var image = sheet.Snapshot();
        using var png = image.Encode();
        Files.WriteAtomically(path, png.ToArray());
        return path;
    }

    static void DrawSprite(SKCanvas canvas, SvgSprite sprite)
    {
        var image = sprite.Image;
        // Large sprites shrink to the 212 pixels between the paddings, so one 424 wide is halved;
        // small ones keep their size because of the cap at 1.
        float scale = Math.Min(1, (Cell - 2f * Padding) / Math.Max(image.Width, image.Height));
        float width = image.Width * scale, height = image.Height * scale;
        var box = SKRect.Create(MathF.Round((Cell - width) / 2), MathF.Round((Cell - height) / 2), width, height);
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        if (sprite.Border == Vector4.Zero)
            return;

        // The margins shrink with the picture. They are stored as left, bottom, right, top, which
        // is why W is measured from the top and Y from the bottom.
        var border = sprite.Border * scale;
        using var paint = new SKPaint { Color = Tick };
        foreach (float x in new[] { box.Left + border.X, box.Right - border.Z })
            canvas.DrawLine(x, box.Top - TickLength, x, box.Top, paint);
        foreach (float y in new[] { box.Top + border.W, box.Bottom - border.Y })
            canvas.DrawLine(box.Left - TickLength, y, box.Left, y, paint);
    }

    static void DrawCaption(SKCanvas canvas, params string[] lines)
    {
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var paint = new SKPaint { Color = Caption, IsAntialias = true };
        // The y given to DrawText is the baseline: 247 for the name, and one line spacing lower
        // for the size.
        foreach (var (i, line) in lines.Index())
            canvas.DrawText(line, Cell / 2f, Cell + CaptionSize / 2f + i * font.Spacing, SKTextAlign.Center, font, paint);
    }
}
