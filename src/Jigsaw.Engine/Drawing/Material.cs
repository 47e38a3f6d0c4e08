namespace Jigsaw.Engine.Drawing;

/// <summary>A look with its named values. A change shows on everything that shares the material.</summary>
public sealed class Material(Look look = Look.Plain) : Asset
{
    public const string MainTexture = "_MainTex";

    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Texture?> textures = [];
    readonly Dictionary<string, Vector2> offsets = [];

    public Look Look { get; } = look;

    /// <summary>Whether it adds its light to what lies behind, as a glow does, rather than covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Counts the changes.</summary>
    internal int Version { get; private set; }

    public float GetFloat(string name, float unset = 0) => floats.GetValueOrDefault(name, unset);

    public Material SetFloat(string name, float value) => Set(floats, name, value);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    /// <summary>Also starts decoding the texture, which is evidently about to be drawn.</summary>
    public Material SetTexture(string name, Texture? value)
    {
        value?.DecodeInBackground();
        return Set(textures, name, value);
    }

    /// <summary>How far a texture is moved, in shares of its size.</summary>
    public Vector2 GetTextureOffset(string name) => offsets.GetValueOrDefault(name);

    public Material SetTextureOffset(string name, Vector2 value) => Set(offsets, name, value);

    /// <summary>A material with the same look and values, to be changed on its own. The textures are shared.</summary>
    public Material Copy()
    {
        var copy = new Material(Look) { Name = Name, Additive = Additive };
        Fill(copy.floats, floats);
        Fill(copy.textures, textures);
        Fill(copy.offsets, offsets);
        return copy;

        static void Fill<T>(Dictionary<string, T> target, Dictionary<string, T> source)
        {
            foreach ((string name, T value) in source)
                target[name] = value;
        }
    }

    Material Set<T>(Dictionary<string, T> values, string name, T value)
    {
        if (values.TryGetValue(name, out T? old) && EqualityComparer<T>.Default.Equals(old, value))
            return this;
        values[name] = value;
        Version++;
        Stage.InvalidateLooks();
        return this;
    }
}
