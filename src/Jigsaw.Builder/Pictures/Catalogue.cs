using Jigsaw.Builder.Packages;
using Jigsaw.Builder.Pipeline;

namespace Jigsaw.Builder.Pictures;

/// <summary>Where a package's pictures come from: a painter, or a folder that is named relative to the catalogue file.</summary>
sealed record PictureSource(string? Painter = null, string? Folder = null);

/// <summary>Ten pictures on one theme.</summary>
sealed record CataloguePackage(int Id, string Name, string Type, PictureSource Source, PackageOffer? Offer = null);

/// <summary>The packages of the game, as <c>assets/catalogue.json</c> lists them.</summary>
sealed record Catalogue(IReadOnlyList<CataloguePackage> Packages)
{
    public static Catalogue Load(string path)
    {
        var catalogue = JsonSource.Read<Catalogue>(path);
        if (catalogue.Packages.CountBy(package => package.Id).FirstOrDefault(id => id.Value > 1) is { Value: > 1 } repeated)
            throw new InvalidDataException($"{path}: package {repeated.Key} is listed twice.");

        string home = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return catalogue with { Packages = [.. catalogue.Packages.Select(Resolve)] };

        CataloguePackage Resolve(CataloguePackage package) => package.Source switch
        {
            (Painter: not null, Folder: null) => package,
            (Painter: null, Folder: { } folder) => package with { Source = new(Folder: Path.GetFullPath(folder, home)) },
            _ =>
                throw new InvalidDataException($"{path}: the source of package {package.Id} must be either a painter or a folder."),
        };
    }
}
