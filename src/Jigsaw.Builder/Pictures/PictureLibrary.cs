using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pipeline;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures;

/// <summary>
/// All the game's pictures, each a WebP of 2048 × 1536 that is made when it is first read. A bad source gives an
/// <see cref="InvalidDataException"/> that names it.
/// </summary>
/// <param name="report">Hears of each picture that is made and turns out too bare to be solved.</param>
sealed class PictureLibrary(Catalogue catalogue, ContentPlan plan, Action<string> report)
{
    public const int PackageSize = Painter.PackageSize, DailyPoolSize = 92;

    const int WebPQuality = 82;

    static readonly Fingerprint Importing = Fingerprint.OfCode("Pictures/PictureFolder.cs");

    // A folder is listed once, so that what it leaves out is told once.
    readonly Dictionary<string, string[]> folders = [];

    /// <summary>Picture 0 to 9 of a package.</summary>
    public Product Get(int packageId, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PackageSize);
        CataloguePackage package = catalogue.Packages.Single(each => each.Id == packageId);
        if (package.Source.Folder is not { } folder)
            return Painted($"{package.Name} {index}", PainterRoster.Find(package.Source.Painter!), index);

        string file = Listed(folder)[index];
        return Imported(file, new FileInfo(file));
    }

    /// <summary>Picture 0 to 91 of the daily pool. The painters take turns, so that neighbouring days never share a theme.</summary>
    public Product GetDaily(int number)
    {
        var (round, turn) = Math.DivRem(number, PainterRoster.All.Count);
        return Painted($"Daily picture {number}", PainterRoster.All[turn], PackageSize + round);
    }

    string[] Listed(string folder)
    {
        if (!folders.TryGetValue(folder, out string[]? files))
            folders[folder] = files = PictureFolder.List(folder, report);
        return files;
    }

    Product Painted(string label, Painter painter, int index) =>
        Encoded(label, Fingerprint.Of(painter.Name, PainterSources.FingerprintOf(painter), index), () => painter.Render(index));

    Product Imported(string label, FileInfo file) => Encoded(label,
        Fingerprint.Of(Importing, file.FullName, file.Length, file.LastWriteTimeUtc.Ticks), () => PictureFolder.Load(file.FullName));

    Product Encoded(string label, Fingerprint source, Func<SKBitmap> render) =>
        plan.Cached(label, Fingerprint.Of(source, WebPQuality), () => Encode(label, render));

    byte[] Encode(string label, Func<SKBitmap> render)
    {
        using SKBitmap picture = render();
        if (Detail.CountFeaturelessCells(picture) is > Detail.MostFeaturelessCells and int featureless)
            report($"{label} has {featureless} featureless cells of {Detail.Columns * Detail.Rows}.");
        using SKData webP = picture.Encode(SKEncodedImageFormat.Webp, WebPQuality);
        return webP.ToArray();
    }
}
