namespace Jigsaw.Engine.Assets;

/// <summary>One asset as a bundle file stores it. The builder writes entries; a loaded bundle turns them into assets.</summary>
public abstract record BundleEntry(string Name);

/// <summary>A text, or any other run of bytes.</summary>
public sealed record TextEntry(string Name, ReadOnlyMemory<byte> Bytes) : BundleEntry(Name);

/// <summary>A PNG or WebP image. A one-channel texture keeps only its alpha in memory.</summary>
public sealed record TextureEntry(string Name, ReadOnlyMemory<byte> Image, bool OneChannel = false) : BundleEntry(Name);

/// <summary>A rectangle of the last texture before it in the bundle, in pixels from that texture's bottom-left corner.</summary>
public sealed record CutSpriteEntry(string Name, int X, int Y, int Width, int Height) : BundleEntry(Name);

/// <summary>A sprite with a PNG or WebP image of its own.</summary>
public sealed record SpriteEntry(string Name, ReadOnlyMemory<byte> Image) : BundleEntry(Name)
{
    /// <summary>The margins that slicing leaves unstretched, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The atlas that holds the sprite; empty when it stands in the bundle by itself.</summary>
    public string Atlas { get; init; } = "";
}

/// <summary>Declares an atlas. Needed only for one that may be empty: a sprite that names an atlas declares it too.</summary>
public sealed record AtlasEntry(string Name) : BundleEntry(Name);

/// <summary>Interleaved 16-bit little-endian samples at <see cref="SampleRate"/>.</summary>
public sealed record SoundEntry(string Name, int Channels, ReadOnlyMemory<byte> Samples) : BundleEntry(Name)
{
    public const int SampleRate = 48_000;
}

/// <summary>The bundles of an installation by full name ("common/common.ab"), each with those it needs directly.</summary>
public sealed record ManifestEntry(string Name, IReadOnlyDictionary<string, string[]> Dependencies) : BundleEntry(Name);
