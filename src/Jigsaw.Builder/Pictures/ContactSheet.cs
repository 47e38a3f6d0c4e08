/*
 * Shrinks pictures to equal cells in parallel, then draws them one after another, row by row, on a
 * single sheet and saves it as a JPEG.
 */
using SkiaSharp;

namespace Jigsaw.Builder.Pictures;

/// <summary>Lays pictures out side by side, to be judged at a glance.</summary>
static class ContactSheet
{
    const int Columns = 4, CellWidth = 492, CellHeight = 369, Gap = 6;
    const int JpegQuality = 88;
    static readonly SKColor Ground = new(0x03, 0x09, 0x15);

    /// <summary>Writes a JPEG of <paramref name="count"/> pictures, which are fetched in parallel and disposed of.</summary>
    public static void Write(string path, int count, Func<int, SKBitmap> picture)
    {
        var cells = new SKBitmap[count];
        // Each turn writes only its own slot, so no lock is needed, but the picture function must
        // bear being called from several threads at once.
        Parallel.For(0, count, index =>
        {
            using var full = picture(index);
            cells[index] = full.Resize(new SKSizeI(CellWidth, CellHeight), new(SKFilterMode.Linear, SKMipmapMode.Linear));
        });

        // Rounds up, so that a part-filled row still gets its space: 5 pictures make 8 / 4 = 2
        // rows.
        int rows = (count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * (CellWidth + Gap) + Gap, rows * (CellHeight + Gap) + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Ground);
        for (int i = 0; i < count; i++)
        {
            using var cell = cells[i];
            using var image = SKImage.FromBitmap(cell);
            // Picture 5 falls in column 1 of row 1, at left 6 + 498 = 504 and top 6 + 375 = 381.
            int left = Gap + i % Columns * (CellWidth + Gap), top = Gap + i / Columns * (CellHeight + Gap);
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
        }
        SaveJpeg(sheet, path);
    }

    public static void SaveJpeg(SKBitmap bitmap, string path)
    {
        // The full path is taken first so that a bare file name has a folder too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        File.WriteAllBytes(path, data.ToArray());
    }
}
