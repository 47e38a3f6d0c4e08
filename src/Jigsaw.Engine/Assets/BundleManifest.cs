namespace Jigsaw.Engine.Assets;

/// <summary>Which bundles an installation has, and which of them need which. Names are full: "common/common.ab".</summary>
public sealed class BundleManifest(IReadOnlyDictionary<string, string[]> dependencies) : Asset
{
    /// <summary>Everything that a bundle needs, directly or not, each once.</summary>
    public string[] AllDependenciesOf(string bundle)
    {
        List<string> found = [bundle];
        for (int i = 0; i < found.Count; i++)
            found.AddRange([.. dependencies.GetValueOrDefault(found[i], []).Except(found)]);
        return [.. found.Skip(1)];
    }
}
