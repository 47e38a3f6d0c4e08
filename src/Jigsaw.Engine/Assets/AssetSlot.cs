namespace Jigsaw.Engine.Assets;

/// <summary>The place of one asset, which is made when it is first taken and again if it has been destroyed since.</summary>
sealed class AssetSlot(string name, Type type, Func<Asset> make)
{
    Asset? asset;

    public string Name => name;

    /// <summary>The name of the atlas or texture that this asset is a part of.</summary>
    public string? Whole { get; init; }

    /// <summary>A sprite in an atlas can be asked for by name, but its bundle does not list it.</summary>
    public bool IsListed { get; init; } = true;

    public bool Holds<T>() => type.IsAssignableTo(typeof(T));

    public Asset Take()
    {
        if (!asset.IsAlive())
        {
            asset = make();
            asset.Name = name;
        }
        return asset;
    }

    public void DestroyTaken() => asset?.Destroy();

    /// <summary>The slots for stored entries, in their order. An atlas stands where it is first mentioned.</summary>
    public static IEnumerable<AssetSlot> For(IReadOnlyList<BundleEntry> entries)
    {
        var atlases = new HashSet<string>();
        AssetSlot? texture = null;
        foreach (BundleEntry entry in entries)
        {
            string? atlas = entry is AtlasEntry ? entry.Name : (entry as SpriteEntry)?.Atlas;
            if (atlas is { Length: > 0 } && atlases.Add(atlas))
                yield return Of(atlas, () => new SpriteAtlas([.. entries.OfType<SpriteEntry>().Where(each => each.Atlas == atlas)]));

            if (entry is TextureEntry image)
                yield return texture = Of(entry.Name, () => Texture.FromEncoded(image.Image, image.Name, image.OneChannel));
            else if (entry is not AtlasEntry)
                yield return For(entry, texture);
        }
    }

    static AssetSlot For(BundleEntry entry, AssetSlot? texture) => entry switch
    {
        TextEntry text => Of(entry.Name, () => new TextAsset(text.Bytes.ToArray())),
        SoundEntry sound => Of(entry.Name, () => new Sound(sound.Samples, sound.Channels)),
        ManifestEntry manifest => Of(entry.Name, () => new BundleManifest(manifest.Dependencies)),
        SpriteEntry sprite => new(entry.Name, typeof(Sprite), () => SpriteAtlas.MakeSprite(sprite))
        {
            Whole = sprite.Atlas,
            IsListed = sprite.Atlas == "",
        },
        CutSpriteEntry cut when texture is not null =>
            new(entry.Name, typeof(Sprite), () => new Sprite((Texture)texture.Take(), new(cut.X, cut.Y, cut.Width, cut.Height)))
            {
                Whole = texture.Name,
            },
        _ => throw new InvalidDataException($"The sprite \"{entry.Name}\" has no texture before it."),
    };

    static AssetSlot Of<T>(string name, Func<T> make) where T : Asset => new(name, typeof(T), make);
}
