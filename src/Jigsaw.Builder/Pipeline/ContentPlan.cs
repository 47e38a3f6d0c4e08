using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Pipeline;

/// <summary>Everything that the content folder should hold, collected from the steps before anything is made.</summary>
sealed class ContentPlan(BuildFolders folders)
{
    /// <summary>The game loads these at every start, so they exist even while nothing is in them.</summary>
    static readonly IReadOnlyList<string> StartUpBundles =
    [
        "frameworkdependencies", "preload", "csvconfig", "common", "aboutsystem",
        "loading", "layer_1", "layer_2", "layer_3", "audio/clip", "audio/music",
    ];

    readonly Dictionary<string, List<Product>> bundles = StartUpBundles.ToDictionary(BundleFile.FullName, _ => new List<Product>());
    readonly OrderedDictionary<string, Product> files = [];

    public BuildFolders Folders => folders;

    /// <summary>Slow work, done in parallel and once per fingerprint. List the products that it reads as inputs.</summary>
    public Product Cached(string label, Fingerprint recipe, Func<byte[]> make, params Product[] inputs) =>
        Product.Cached(folders.Cache, label, recipe, inputs, make);

    /// <summary>Like <see cref="Cached"/>, for a run of assets that will go into a bundle.</summary>
    public Product CachedAssets(string label, Fingerprint recipe, Func<IEnumerable<BundleEntry>> make, params Product[] inputs) =>
        Cached(label, Fingerprint.Of(recipe, label, BundleFile.Version), () => Bundles.Pack(make()), inputs);

    /// <summary>Appends assets to a built-in bundle ("common", "layer_2/blockbg"), in the order of the calls.</summary>
    public void AddAssets(string bundle, Product assets)
    {
        bundles.TryAdd(BundleFile.FullName(bundle), []);
        bundles[BundleFile.FullName(bundle)].Add(assets);
    }

    /// <summary>Appends assets that are already at hand.</summary>
    public void AddAssets(string bundle, params BundleEntry[] assets) => AddAssets(bundle, Product.Of(Bundles.Pack(assets)));

    /// <summary>Appends assets that are slow to make. The label becomes part of their fingerprint.</summary>
    public void AddAssets(string bundle, string label, Fingerprint recipe, Func<IEnumerable<BundleEntry>> make) =>
        AddAssets(bundle, CachedAssets(label, recipe, make));

    /// <summary>Adds a file by its path in the content folder, as "resources/Notes/about.bytes".</summary>
    public void AddFile(string path, Product file)
    {
        if (!files.TryAdd(path, file))
            throw new InvalidDataException($"Two sources make the file {path}.");
    }

    /// <summary>Every file by its path. The manifest comes last: the game takes it as the sign of a finished build.</summary>
    public IEnumerable<(string Path, Product File)> Outputs()
    {
        foreach (var (path, file) in files)
            yield return (path, file);
        foreach (var (name, assets) in bundles)
            yield return ($"{ContentFolder.Bundles}/{name}{BundleFile.Extension}", Bundles.Assemble(name, assets));
        yield return ($"{ContentFolder.Bundles}/{ContentFolder.Bundles}", Bundles.Manifest(bundles.Keys));
    }
}
