namespace Jigsaw.Game.Content.Bundles;

/// <summary>Reports a loaded bundle by its full name, such as "common/common.ab".</summary>
public delegate void DelegateLoadComplete(string abName);

/// <summary>The fixed names of the bundle system.</summary>
public static class ABDefine
{
    public const string ASSETBUNDLE_MANIFEST = ContentFolder.ManifestAsset;
}
