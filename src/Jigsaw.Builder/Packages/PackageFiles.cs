/*
 * Sorts each package's pictures into the plan or into lists of server files, depending on whether
 * the package is downloaded. Covers of both kinds go into the plan; previews and big pictures of a
 * downloaded package go only into the lists. The lists grow with each Add, and the caller
 * publishes them and writes their tables afterwards. The daily pool is always built in.
 */
using Jigsaw.Builder.Pictures;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Packages;

/// <summary>Plans the covers, previews and big pictures: built in, or on the server with a row in its tables.</summary>
sealed class PackageFiles(ContentPlan plan, PictureLibrary library)
{
    /// <summary>
    /// Ends in "_local" like the name of any built-in package, which is how the game tells them
    /// apart.
    /// </summary>
    const string DailyPool = "daily_local", PictureExtension = ".bytes";

    public List<ServerFile> Covers { get; } = [];
    public List<ServerFile> Previews { get; } = [];
    public List<ServerFile> BigPictures { get; } = [];

    public void Add(ShippedPackage package)
    {
        var (id, name) = (package.Id, package.Name);
        // There must be at least one picture, because the first also serves as the cover.
        PictureProducts[] pictures = InAllSizes(package.PictureCount, index => library.Get(id, index));

        Product cover = Bundles.Assemble($"{name}_cover", [pictures[0].Cover($"{name}_cover")]);
        plan.AddFile($"{ContentFolder.Bundles}/coverimagepackage/{name}_cover{BundleFile.Extension}", cover);
        if (!package.Offer.Download)
        {
            AddBuiltIn(name, pictures);
            return;
        }

        // The same cover product is used again here, so the server's copy matches the built-in
        // one.
        Covers.Add(new($"{id}", $"{name}_cover", "CoverImage", BundleFile.Extension, cover));
        Previews.Add(new($"{id}", $"{name}_preview", "PreviewImage", BundleFile.Extension, PreviewBundle(name, pictures)));
        // Indexes start at 0: the third picture of package 12 has the key 12_2 and the path
        // BigImage/12/12_2b.bytes.
        foreach (var (index, picture) in pictures.Index())
            BigPictures.Add(new($"{id}_{index}", $"{name}_{index}b", $"BigImage/{id}", PictureExtension, picture.Big));
    }

    /// <summary>The daily months have no files: the game picks their pictures from this one long package.</summary>
    public void AddDailyPool() => AddBuiltIn(DailyPool, InAllSizes(PictureLibrary.DailyPoolSize, library.GetDaily));

    /// <summary>
    /// The library is asked for each picture at once, but the scaled sizes are made only on demand.
    /// </summary>
    PictureProducts[] InAllSizes(int count, Func<int, Product> picture) =>
        [.. Enumerable.Range(0, count).Select(index => new PictureProducts(plan, picture(index)))];

    void AddBuiltIn(string name, PictureProducts[] pictures)
    {
        plan.AddFile($"{ContentFolder.Bundles}/previewpackage/{name}_preview{BundleFile.Extension}", PreviewBundle(name, pictures));
        foreach (var (index, picture) in pictures.Index())
            plan.AddFile($"{ContentFolder.Resources}/BigImagePackage/{name}/{name}_{index}b{PictureExtension}", picture.Big);
    }

    /// <summary>
    /// Each sprite names the bundle as its atlas, so both must be built from the same name.
    /// </summary>
    static Product PreviewBundle(string name, PictureProducts[] pictures) => Bundles.Assemble(
        $"{name}_preview", [.. pictures.Select((picture, index) => picture.Preview($"{name}_{index}", $"{name}_preview"))]);
}
