using System.Security.Cryptography;
using System.Text;
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures;

/// <summary>
/// All the game's pictures, made when first asked for and then kept in a cache. Safe to use from several threads.
/// A bad source gives an <see cref="InvalidDataException"/> that names it.
/// </summary>
sealed class PictureLibrary(Catalogue catalogue, string cacheFolder)
{
    public const int PackageSize = Painter.PackageSize, DailyPoolSize = 92;

    const int WebPQuality = 82;

    // Raise this when a change to importing, measuring or encoding must remake the cached pictures.
    const int Edition = 1;

    readonly PictureCache cache = new(cacheFolder);

    /// <summary>Picture 0 to 9 of a package.</summary>
    public Picture Get(int packageId, int index) => Make(RecipeOf(Package(packageId), index));

    /// <summary>Picture 0 to 91 of the daily pool.</summary>
    public Picture GetDaily(int number) => Make(DailyRecipe(number));

    /// <summary>Changes whenever that picture would. Nothing is painted to compute it.</summary>
    public string KeyOf(int packageId, int index) => RecipeOf(Package(packageId), index).Key;

    public static string DailyKeyOf(int number) => DailyRecipe(number).Key;

    CataloguePackage Package(int id) => catalogue.Packages.Single(package => package.Id == id);

    static Recipe RecipeOf(CataloguePackage package, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PackageSize);
        if (package.Source.Folder is not { } folder)
            return Painted(PainterRoster.Find(package.Source.Painter!), index);

        var file = new FileInfo(PictureFolder.List(folder)[index]);
        string identity = $"{Edition} {file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}";
        return new($"file-{Digest(identity)}", () => PictureFolder.Load(file.FullName));
    }

    // The painters take turns, so that neighbouring days never share a theme.
    static Recipe DailyRecipe(int number)
    {
        var (round, turn) = Math.DivRem(number, PainterRoster.All.Count);
        return Painted(PainterRoster.All[turn], PackageSize + round);
    }

    static Recipe Painted(Painter painter, int index) => new(
        $"{painter.Name}-{index}-{Digest($"{Edition} {PainterSources.Fingerprint(painter)}")}",
        () => painter.Render(index));

    Picture Make(Recipe recipe) => cache.GetOrMake(recipe.Key, () =>
    {
        using var bitmap = recipe.Render();
        using var webP = bitmap.Encode(SKEncodedImageFormat.Webp, WebPQuality);
        return new(webP.ToArray(), Detail.CountFeaturelessCells(bitmap));
    });

    static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 10));

    sealed record Recipe(string Key, Func<SKBitmap> Render);
}
