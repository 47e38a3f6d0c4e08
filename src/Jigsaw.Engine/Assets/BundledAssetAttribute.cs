namespace Jigsaw.Engine.Assets;

/// <summary>
/// Makes what a static, parameterless method returns (a template, a material, a font) an asset of a bundle. The method
/// runs when the asset is first loaded.
/// </summary>
/// <param name="bundle">"layer_1" for the bundle of the root of that name, or root and bundle: "audio/clip".</param>
/// <param name="name">The name that the asset is loaded by, and is given.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class BundledAssetAttribute(string bundle, string name) : Attribute
{
    public string Bundle { get; } = BundleFile.FullName(bundle);
    public string Name { get; } = name;
}

/// <summary>Like <see cref="BundledAssetAttribute"/>, for a loose resource of that path.</summary>
public sealed class LooseAssetAttribute(string path) : BundledAssetAttribute(ContentFolder.Resources, path);
