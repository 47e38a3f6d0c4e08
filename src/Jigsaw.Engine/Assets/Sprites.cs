namespace Jigsaw.Engine.Assets;

/// <summary>Sprites by name alone, for templates.</summary>
public static class Sprites
{
    [ThreadStatic]
    static string? preferredBundle;

    /// <summary>Like <see cref="Find"/>, but a missing sprite is logged as an error.</summary>
    public static Sprite? Named(string name)
    {
        Sprite? sprite = Find(name);
        if (sprite is null)
            Log.Error($"No loaded bundle has a sprite \"{name}\".");
        return sprite;
    }

    /// <summary>
    /// Looks in the bundle whose template is being built, then in the other loaded bundles, then among the loose
    /// sprites. The sprite is shared and stays its bundle's.
    /// </summary>
    public static Sprite? Find(string name) =>
        Bundle.Loaded.OrderBy(bundle => bundle.Name != preferredBundle).Select(bundle => bundle.Load<Sprite>(name))
            .FirstOrDefault(sprite => sprite is not null)
        ?? LooseResources.Load<Sprite>($"{ContentFolder.LooseSprites}/{name}");

    internal static T Preferring<T>(string bundle, Func<T> build)
    {
        (string? outer, preferredBundle) = (preferredBundle, bundle);
        try
        {
            return build();
        }
        finally
        {
            preferredBundle = outer;
        }
    }
}
