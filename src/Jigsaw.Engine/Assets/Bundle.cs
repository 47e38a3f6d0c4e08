using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Engine.Assets;

/// <summary>
/// Named, typed assets in order: those of a bundle file, then those that code adds through
/// <see cref="BundledAssetAttribute"/>. Asking twice for an asset gives the same one.
/// </summary>
public sealed class Bundle
{
    readonly List<AssetSlot> slots;

    Bundle(BundleFile file)
    {
        Name = file.Name;
        slots = [.. AssetSlot.For(file.Entries), .. CodeAssets.Of(Name)];
        LoadedList.Add(this);
    }

    /// <summary>The bundles in memory, from the first loaded to the last.</summary>
    public static IReadOnlyList<Bundle> Loaded => LoadedList;

    /// <summary>Root and bundle, as "common/common".</summary>
    public string Name { get; }

    public string[] AssetNames => [.. slots.Where(slot => slot.IsListed).Select(slot => slot.Name)];

    static List<Bundle> LoadedList => PerRun<List<Bundle>>.Value;

    /// <summary>Takes over unscrambled bytes; false if they are not a whole bundle. Nothing is decoded yet.</summary>
    public static bool TryLoad(byte[] bytes, [NotNullWhen(true)] out Bundle? bundle)
    {
        try
        {
            bundle = new(BundleFile.Read(bytes));
            return true;
        }
        catch (InvalidDataException)
        {
            bundle = null;
            return false;
        }
    }

    /// <summary>Like <see cref="TryLoad"/>, as the steps of a frame task: the bundle, or none, arrives in the next frame.</summary>
    public static IEnumerable<Wait> LoadOverFrames(byte[] bytes, Action<Bundle?> loaded)
    {
        yield return Wait.NextFrame;
        loaded(TryLoad(bytes, out Bundle? bundle) ? bundle : null);
    }

    /// <summary>The asset of that name and type, if there is one. Sprites are found inside the bundle's atlases too.</summary>
    public T? Load<T>(string name) where T : class => slots.Find(slot => slot.Name == name && slot.Holds<T>())?.Take() as T;

    public Asset[] LoadAll() => [.. slots.Where(slot => slot.IsListed).Select(slot => slot.Take())];

    /// <summary>The sprites that are cut from a texture or kept in an atlas.</summary>
    public Asset[] LoadPartsOf(string name) => [.. slots.Where(slot => slot.Whole == name).Select(slot => slot.Take())];

    /// <summary>Empties the bundle. Copies made from its templates and atlases are never destroyed with it.</summary>
    public void Unload(bool destroyTakenAssets)
    {
        if (destroyTakenAssets)
            slots.ForEach(slot => slot.DestroyTaken());
        slots.Clear();
        LoadedList.Remove(this);
    }
}
