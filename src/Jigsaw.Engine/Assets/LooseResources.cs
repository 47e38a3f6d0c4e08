namespace Jigsaw.Engine.Assets;

/// <summary>Assets outside any bundle, by their path without an extension: "Texture/star", "Scroll View".</summary>
public static class LooseResources
{
    static string Folder => Path.Combine(Device.ContentPath, ContentFolder.Resources);

    /// <summary>The asset of that path and type, if any. A text asset is read afresh each time; all others are shared.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (path.Split('/', '\\').Any(name => name is "" or "..") || Path.IsPathRooted(path))
            return null;

        Dictionary<string, AssetSlot> slots = PerRun<Shelf>.Value.Slots;
        string file = Path.Combine(Folder, path);
        if (!slots.ContainsKey(path) && File.Exists(file + ContentFolder.PackedExtension))
            slots[path] = AssetSlot.For(BundleFile.Read(File.ReadAllBytes(file + ContentFolder.PackedExtension)).Entries).First();
        if (slots.TryGetValue(path, out AssetSlot? slot))
            return slot.Take() as T;

        string? text = Array.Find([file + ".bytes", file + ".csv"], File.Exists);
        return text is null ? null : new TextAsset(File.ReadAllBytes(text)) { Name = Path.GetFileName(path) } as T;
    }

    /// <summary>Every such asset among the files of a folder, in the order of their names.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        string path = Path.Combine(Folder, folder);
        string[] files = Directory.Exists(path) ? Directory.GetFiles(path) : [];
        var names = files.Order(StringComparer.Ordinal).Select(Path.GetFileNameWithoutExtension);
        return [.. names.Select(name => Load<T>($"{folder}/{name}")).OfType<T>()];
    }

    /// <summary>
    /// Collects the assets that were dropped without being destroyed, so that their pixels are freed, and lets go of the room that
    /// pieces were baked in, which the next screen of pieces makes again for its own sizes. For when a screen full of pictures
    /// closes, where a pause of ten or twenty milliseconds goes unseen.
    /// </summary>
    public static void UnloadUnused()
    {
        BakeScratch.LetGo();
        // The large objects, such as a bundle's bytes, are otherwise never moved: the room between those that stay, a third of the
        // managed heap, and the regions that a collection empties stay with the process. This packs them and hands the rest back.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    sealed class Shelf
    {
        public Dictionary<string, AssetSlot> Slots { get; } = CodeAssets.Of(ContentFolder.Resources).ToDictionary(slot => slot.Name);
    }
}
