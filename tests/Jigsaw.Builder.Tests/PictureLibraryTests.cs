/*
 * Checks where puzzle pictures come from: painters that draw them in code, and folders of
 * photographs. The painter tests call the roster, the source lookup and the drawing kit directly.
 * The folder tests write small generated JPEG files under a temporary home, build a PictureLibrary
 * over them, and follow a picture through Get, which finds it, and Read, which yields its bytes.
 * What the library reports on the way is gathered in a list that the tests compare.
 */
using System.Text.RegularExpressions;
using Jigsaw.Builder.Pictures;
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pipeline;
using SkiaSharp;

namespace Jigsaw.Builder.Tests;

public sealed class PictureLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases share neither this folder nor the
    /// list of reports.
    /// </summary>
    readonly string home = Directory.CreateTempSubdirectory("jigsaw-pictures").FullName;
    readonly List<string> reported = [];

    /// <summary>
    /// The folder is not created here. LibraryOfPhotos creates it with its first file, which is how
    /// a count of 0 gives a missing folder.
    /// </summary>
    string Photos => Path.Combine(home, "photos");

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void Every_painter_paints_the_same_picture_twice()
    {
        // With an empty roster the loop below would pass without comparing anything.
        Assert.NotEmpty(PainterRoster.All);
        // The two renders of one painter follow each other while other painters run alongside, so
        // state shared between painters can show up as a difference too.
        Parallel.ForEach(PainterRoster.All, painter =>
        {
            using SKBitmap first = painter.Render(3), second = painter.Render(3);
            Assert.True(first.GetPixelSpan().SequenceEqual(second.GetPixelSpan()), painter.Name);
        });
    }

    [Fact]
    public void A_painters_fingerprint_covers_the_kit_and_its_motifs_but_no_other_painter()
    {
        string[] files =
            [.. PainterSources.UsedBy(PainterRoster.Find("Alpine")).Select(file => Path.GetFileNameWithoutExtension(file.Name))];

        // Superset lets the painter use further files; it fails only if one of these five is
        // missing.
        Assert.Superset(new HashSet<string> { "AlpinePainter", "Houses", "Roofs", "Easel", "Paper" }, files.ToHashSet());
        Assert.DoesNotContain("HarbourPainter", files);
        Assert.DoesNotContain("Flowers", files);
    }

    [Fact]
    public void Grain_and_gradients_are_featureless_and_marks_are_not()
    {
        using var bitmap = new SKBitmap(Easel.Width, Easel.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var easel = new Easel(canvas, new Dice("test"));
        easel.Background(Ink.Down(0x2050A0, 0xFFE0C0));
        // Each disc sits in the middle of its column and spans heights 27 to 57, so it marks a
        // single cell. Five of the 432 cells therefore stop being featureless, and 427 remain
        // although the grain is laid over everything.
        for (int column = 0; column < 5; column++)
            easel.Disc((column + 0.5f) * Easel.Width / Detail.Columns, 42, 15, Colour.White);
        Paper.Grain(bitmap);

        Assert.Equal(432 - 5, Detail.CountFeaturelessCells(bitmap));
    }

    // The stored photograph is red in its top left quarter.
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 0, 0)]
    [InlineData(6, 1, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(8, 0, 1)]
    public void A_photograph_is_turned_upright_and_fills_the_picture(byte orientation, int redColumn, int redRow)
    {
        string file = Path.Combine(home, "photo.jpg");
        File.WriteAllBytes(file, Photograph(orientation));

        using var picture = PictureFolder.Load(file);

        foreach (var (column, row) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            // The factors reach the outermost pixels, 0 or 2047 across and 0 or 1535 down, so a
            // border left around the photograph would be sampled. Orientation 6, for example, is a
            // quarter turn clockwise, which takes the red quarter from the top left to the top
            // right.
            var corner = picture.GetPixel(column * 2047, row * 1535);
            Assert.Equal((column, row) == (redColumn, redRow), corner.Red > 128);
            Assert.True(corner.Green < 64);
        }
    }

    [Fact]
    public void A_folders_picture_is_made_again_when_its_file_changes()
    {
        var library = LibraryOfPhotos(count: 10);
        byte[] before = library.Get(1, 2).Read();
        Assert.Equal(new SKSizeI(2048, 1536), SKBitmap.DecodeBounds(before).Size);
        // A photograph of two flat colours has cells without detail, so making it reports them.
        // Picture numbers count from 0, so picture 2 is the third file by name.
        Assert.Matches($@"^{Regex.Escape(Path.Combine(Photos, "2.JPG"))} has \d+ featureless cells", Assert.Single(reported));

        // Orientation 3 changes the pixels but only one byte of the file, not its length; the
        // extra byte at the end makes the length differ as well.
        File.WriteAllBytes(Path.Combine(Photos, "2.JPG"), [.. Photograph(orientation: 3), 0]);

        Assert.NotEqual(before, library.Get(1, 2).Read());
    }

    [Fact]
    public void A_missing_folder_too_few_pictures_and_a_broken_file_are_named()
    {
        // The counts must rise from call to call, because LibraryOfPhotos adds files to the same
        // folder and removes none.
        AssertRefused(LibraryOfPhotos(count: 0), $"{Photos} does not exist");
        AssertRefused(LibraryOfPhotos(count: 9), $"{Photos} holds 9");

        var library = LibraryOfPhotos(count: 10);
        string file = Path.Combine(Photos, "0.JPG");
        // The first content is no image at all. The second begins as a proper JPEG but lacks its
        // last 40 bytes, so the fault lies in the data and not in the header.
        foreach (byte[] broken in new[] { [1, 2, 3], Photograph()[..^40] })
        {
            File.WriteAllBytes(file, broken);
            AssertRefused(library, $"{file} is broken");
        }

        static void AssertRefused(PictureLibrary library, string message) =>
            Assert.Contains(message, Assert.Throws<InvalidDataException>(() => library.Get(1, 0).Read()).Message);
    }

    [Fact]
    public void A_folder_names_once_each_file_that_it_leaves_out()
    {
        // By name the twelve files run 0, 1, 10, 11, 2 and so on to 9, so the first ten end at
        // 7.JPG, and 8 and 9 are left out.
        var library = LibraryOfPhotos(count: 12);
        foreach (string name in (string[])["drawing.svg", "notes.txt", "._0.JPG"])
            File.WriteAllBytes(Path.Combine(Photos, name), [1]);

        // Two calls to Get must still report each file once. Nothing is read, so no report about
        // featureless cells joins the list, and "._0.JPG" is passed over without a report.
        library.Get(1, 0);
        library.Get(1, 9);

        Assert.Equal(
            [
                $"{Path.Combine(Photos, "drawing.svg")} is left out: only JPEG, PNG and WebP files are taken; export the drawing as PNG to use it.",
                $"{Path.Combine(Photos, "notes.txt")} is left out: only JPEG, PNG and WebP files are taken.",
                $"{Path.Combine(Photos, "8.JPG")} is left out: a package takes the first 10 pictures by name.",
                $"{Path.Combine(Photos, "9.JPG")} is left out: a package takes the first 10 pictures by name.",
            ],
            reported);
    }

    /// <summary>
    /// Both sides count, not the number of pixels: 24 across and 18 down is the least that is
    /// taken. So 2048 × 17 is refused despite its 34,816 pixels, while 24 × 18 with 432 passes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(100, 2, true)]
    [InlineData(23, 100, true)]
    [InlineData(2048, 17, true)]
    [InlineData(24, 18, false)]
    [InlineData(1000, 18, false)]
    public void A_picture_with_fewer_pixels_than_the_finest_cut_has_pieces_is_refused(int width, int height, bool isRefused)
    {
        string file = Path.Combine(home, "small.png");
        using (var bitmap = new SKBitmap(width, height))
        using (SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(file, png.ToArray());

        var error = Record.Exception(() => PictureFolder.Load(file).Dispose());

        Assert.Equal(isRefused, error is InvalidDataException { Message: var message } && message.Contains($"{file} is {width} × {height}"));
        // The line above would also accept an unrelated exception for a size that should pass;
        // this one demands that there is none.
        Assert.True(isRefused || error is null);
    }

    [Theory]
    [InlineData("""{ "id": 1, "name": "A", "type": "sea", "source": {} }""", "either a painter or a folder")]
    [InlineData("""{ "id": 1, "type": "sea", "source": { "painter": "Harbour" } }""", "cannot be read")]
    [InlineData("""{ "id": 1, "name": "A", "type": "sea", "source": { "painter": "Nobody" } }""", "no painter \"Nobody\"")]
    public void A_faulty_catalogue_is_explained(string package, string message)
    {
        string file = Path.Combine(home, "catalogue.json");
        File.WriteAllText(file, $$"""{ "packages": [{{package}}] }""");

        // Loading and getting share one lambda, so a fault may be found at either step. The
        // picture need not be read for the fault to come out.
        var error = Assert.Throws<InvalidDataException>(() => LibraryOf(Catalogue.Load(file)).Get(1, 0));

        Assert.Contains(message, error.Message);
    }

    PictureLibrary LibraryOf(Catalogue catalogue) => new(catalogue, new(new BuildFolders(home)), reported.Add);

    /// <summary>
    /// Builds the catalogue in memory, with one package numbered 1 that takes its pictures from the
    /// folder, so these tests depend on no JSON.
    /// </summary>
    PictureLibrary LibraryOfPhotos(int count)
    {
        for (int i = 0; i < count; i++)
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Photos).FullName, $"{i}.JPG"), Photograph());
        var package = new CataloguePackage(1, "Holiday", "sea", new(Folder: Photos));
        return LibraryOf(new([package]));
    }

    /// <summary>
    /// Makes a blue 200 × 100 JPEG with a red top left quarter, and adds the orientation as
    /// metadata only: the stored pixels are the same for all eight values.
    /// </summary>
    static byte[] Photograph(byte orientation = 1)
    {
        using var bitmap = new SKBitmap(200, 100);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 100, 50));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95);
        byte[] jpeg = data.ToArray();
        // The 34 is the segment's length, which in JPEG leaves out the two marker bytes: 36 bytes
        // here less 2. It must change with any byte added or removed.
        byte[] exif = [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM\0*"u8, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, orientation, 0, 0,
            0, 0, 0, 0];
        // The segment goes behind the first two bytes, the start marker with which a JPEG must
        // begin.
        return [.. jpeg[..2], .. exif, .. jpeg[2..]];
    }
}
