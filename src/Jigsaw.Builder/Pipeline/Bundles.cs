using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Pipeline;

/// <summary>Puts bundle files together from runs of assets.</summary>
static class Bundles
{
    static readonly Fingerprint Recipe = Fingerprint.Of(Fingerprint.OfCode("Pipeline/Bundles.cs"), BundleFile.Version, Scrambler.Key);

    /// <summary>A run of assets as bytes: a nameless, unscrambled bundle.</summary>
    public static byte[] Pack(IEnumerable<BundleEntry> assets) => new BundleFile("", [.. assets]).ToBytes();

    /// <summary>The scrambled bundle file that holds these runs of assets, one after the other.</summary>
    public static Product Assemble(string name, IReadOnlyList<Product> runs) =>
        Product.Derived(Fingerprint.Of(Recipe, name), runs, () =>
        {
            BundleEntry[] entries = [.. runs.SelectMany(run => BundleFile.Read(run.Read()).Entries)];
            RefuseNamesakes(name, entries);
            return Scrambler.Head(new BundleFile(name, entries).ToBytes());
        });

    /// <summary>A file with its first bytes scrambled, as the game expects its pictures.</summary>
    public static Product Scrambled(Product file) => Product.Derived(Recipe, [file], () => Scrambler.Head(file.Read()));

    /// <summary>No bundle depends on another, because start-up counts one completion for each bundle that it asks for.</summary>
    public static Product Manifest(IEnumerable<string> names)
    {
        var dependencies = names.ToDictionary(name => name + BundleFile.Extension, _ => Array.Empty<string>());
        var manifest = new ManifestEntry(ContentFolder.ManifestAsset, dependencies);
        return Product.Of(new BundleFile(ContentFolder.Bundles, [manifest]).ToBytes());
    }

    // Cut sprites are taken by position, so they alone may share a name.
    static void RefuseNamesakes(string bundle, IEnumerable<BundleEntry> entries)
    {
        var seen = new HashSet<(Type Kind, string? Atlas, string Name)>();
        foreach (var entry in entries.Where(entry => entry is not CutSpriteEntry))
        {
            if (!seen.Add((entry.GetType(), (entry as SpriteEntry)?.Atlas, entry.Name)))
                throw new InvalidDataException($"The bundle {bundle} gets two assets named \"{entry.Name}\".");
        }
    }
}
