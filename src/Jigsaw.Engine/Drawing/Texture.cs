using System.Collections.Concurrent;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A picture. It stays encoded until its pixels are first needed, and frees them when it is destroyed, or for a time when it is
/// forgotten.
/// </summary>
public sealed partial class Texture : Asset
{
    readonly Lock gate = new();
    readonly Dictionary<SKRectI, ImagePyramid> areas = [];

    // Kept after decoding, so that pixels that are forgotten can come back.
    ReadOnlyMemory<byte>? encoded;
    Task? decoding;
    volatile ImagePyramid? whole;
    int keepers, forgets;

    // Bakes read it only in parts, as the cells of an atlas of masks: each part holds a copy of its own, and the whole is decoded
    // only to cut them from, and then goes, while the file stays to decode it again.
    bool isCut, isBakedWhole;
    long lastCut;

    Texture(int width, int height, bool isMask) => (Width, Height, IsMask) = (width, height, isMask);

    /// <summary>A host that seldom draws can turn this off: most of what it decoded in the background would never be shown.</summary>
    public static bool DecodesAhead { get; set; } = true;

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>A mask has one channel, its coverage, and takes the colour that it is drawn in.</summary>
    public bool IsMask { get; }

    public bool IsDecoded => whole is not null;

    /// <summary>
    /// Set once quads bake from it: they may need it again at any zoom, and decoding then would halt the frame. Its pixels then stay
    /// as long as it does, and the file's bytes, which could only bring them back, go: a package's picture may be tens of megabytes.
    /// </summary>
    internal bool IsBakedFrom { get; private set; }

    /// <summary>Notes that quads bake from it. Main thread only.</summary>
    /// <param name="inParts">
    /// Whether they read only parts of it, each on its own, as the cells of an atlas. Each part then keeps a copy of its own, and
    /// the whole and the file stay only while they are needed to cut parts from.
    /// </param>
    internal void MarkBakedFrom(bool inParts)
    {
        lock (gate)
        {
            IsBakedFrom = true;
            isBakedWhole |= !inParts;
            if (inParts && !isBakedWhole && !isCut && encoded is not null && !IsDestroyed)
            {
                // Parts that were shown before are views into the whole; no bake has read them yet.
                isCut = true;
                DropAreas();
                CutTextures.Add(new(this));
            }
            else if (!isCut && whole is not null)
                encoded = null;
        }
    }

    /// <summary>Whether its pixels can be dropped now and decoded again later.</summary>
    internal bool CanForget => whole is not null && encoded is not null && !IsBakedFrom && keepers == 0;

    /// <summary>Whether a handle of <see cref="KeepDecoded"/> is open.</summary>
    public bool IsKept => keepers > 0;

    /// <summary>
    /// Keeps the pixels, once decoded, however long nothing shows them, until the handle is disposed: for a picture that leaves the
    /// view only to come back within seconds, as those of a row of cards that turns by itself do. Main thread only.
    /// </summary>
    public IDisposable KeepDecoded()
    {
        keepers++;
        return new Keeping(this);
    }

    /// <summary>
    /// The list of shown textures that last took it, in the high half, and in which of its stretches of frames. One number, so that
    /// lists on other threads cannot tear it.
    /// </summary>
    internal long ShownMark { get; set; }

    /// <summary>
    /// Pictures decoded since the renderer last looked, shown or not: one decoded ahead for a screen that never comes, or with a
    /// whole package's previews of which a screen shows a few, is forgotten as one left behind is.
    /// </summary>
    internal static ConcurrentQueue<WeakReference<Texture>> Decoded { get; } = new();

    /// <summary>Counts destroyed textures and sprites, which vanish from the screen without their users noticing.</summary>
    internal static int Losses { get; set; }

    /// <summary>
    /// Takes over the bytes of a WebP, PNG or JPEG file, which must not change afterwards, and reads only their header. A mask's
    /// coverage is the file's alpha, or its brightness if it has none.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Texture FromEncoded(ReadOnlyMemory<byte> bytes, string name = "", bool isMask = false)
    {
        using var file = new EncodedFile(bytes);
        SKCodec codec = file.Codec ?? throw new InvalidDataException($"\"{name}\" is not a WebP, PNG or JPEG picture.");
        return new(codec.Info.Width, codec.Info.Height, isMask) { Name = name, encoded = bytes };
    }

    /// <summary>Makes a texture by asking for the colour at each (x, y), counted from the lower left.</summary>
    public static Texture FromPixels(int width, int height, Func<int, int, Color> colorAt, bool isMask = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var pixels = new SKColor[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, height - 1 - i / width).ToSkia();
        var texture = new Texture(width, height, isMask);
        texture.whole = new(ImagePyramid.Build(texture.Format, bitmap => bitmap.Pixels = pixels));
        return texture;
    }

    public static Texture Filled(int width, int height, Color color) => FromPixels(width, height, (_, _) => color);

    /// <summary>Decodes now, on the calling thread, which may be any.</summary>
    public void Decode() => Pixels();

    /// <summary>Decodes on another thread, so that the first frame that shows the texture need not.</summary>
    public Task DecodeInBackground() => IsDecoded || !DecodesAhead ? Task.CompletedTask : decoding ??= DecodeAhead(forgets);

    /// <summary>The colour at a pixel counted from the lower left; clear once the texture is destroyed.</summary>
    public Color GetPixel(int x, int y)
    {
        using SKPixmap? pixels = Pixels()?.Full.PeekPixels();
        return pixels?.GetPixelColor(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1)).ToColor() ?? Color.Clear;
    }

    /// <summary>For the host: copies the pixels into memory of any format.</summary>
    public void CopyTo(SKPixmap target) => Pixels()?.Full.ReadPixels(target);

    /// <summary>The decoded picture, or none if it is destroyed or damaged.</summary>
    internal ImagePyramid? Pixels()
    {
        lock (gate)
        {
            if (whole is null && encoded is { } bytes)
            {
                whole = Decode(bytes);
                if (whole is null || IsBakedFrom && !isCut)
                    encoded = null;
                if (whole is not null)
                    Decoded.Enqueue(new(this));
            }
            return whole;
        }
    }

    /// <summary>A part of the picture on its own, so that its neighbours in an atlas cannot bleed into it.</summary>
    internal ImagePyramid? Pixels(Rect area)
    {
        var bounds = SKRectI.Round(SKRect.Create(area.X, Height - area.Max.Y, area.Width, area.Height));
        bounds.Intersect(new(0, 0, Width, Height));
        lock (gate)
        {
            if (areas.TryGetValue(bounds, out ImagePyramid? part))
                return part;
            if ((isCut ? WholeToCut() : Pixels()) is not { } all || bounds.Width <= 0 || bounds.Height <= 0)
                return null;
            if (isCut)
            {
                SKImageInfo format = all.Full.Info.WithSize(bounds.Size);
                return areas[bounds] = new(format, new Cell(this, bounds, format).Cut);
            }
            if (bounds.Width == Width && bounds.Height == Height)
                return all;
            return areas[bounds] = new(ViewOf(all.Full, bounds));
        }
    }

    /// <summary>A part's pixels from the whole, decoded again if it has gone. Any thread.</summary>
    SKImage CutFromWhole(SKRectI bounds)
    {
        lock (gate)
        {
            if (WholeToCut() is not { } all)
                throw new InvalidDataException($"The picture \"{Name}\" can no longer be decoded.");
            return CopyOf(all.Full, bounds);
        }
    }

    /// <summary>Drops the decoded pixels, which a later use decodes again. Main thread only, between frames.</summary>
    internal void Forget()
    {
        lock (gate)
        {
            if (!CanForget)
                return;
            DropPixels();
            decoding = null;
            forgets++;
        }
    }

    // Apart, so that the frames that find a texture decoded or on its way make no closure.
    Task DecodeAhead(int forgotten) => Task.Run(() => DecodeUnlessForgotten(forgotten));

    // On a busy machine a decode ahead may start only after the pixels were forgotten, and bring back what no frame asked for.
    void DecodeUnlessForgotten(int forgotten)
    {
        lock (gate)
        {
            if (forgets == forgotten)
                Pixels();
        }
    }

    protected override void Release()
    {
        Losses++;
        // Bakes read only textures that are never forgotten, but any may be destroyed.
        using TextureReaders.Hold freeing = TextureReaders.Free();
        lock (gate)
        {
            DropPixels();
            encoded = null;
        }
    }

    sealed class Keeping(Texture texture) : IDisposable
    {
        bool isDisposed;

        public void Dispose()
        {
            if (!isDisposed)
                texture.keepers--;
            isDisposed = true;
        }
    }

    void DropPixels()
    {
        DropAreas();
        whole?.Dispose();
        whole = null;
    }

    void DropAreas()
    {
        foreach (ImagePyramid part in areas.Values)
            part.Dispose();
        areas.Clear();
    }

    SKImageInfo Format => new(Width, Height, IsMask ? SKColorType.Alpha8 : SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>Owns its pixels, in rows only as long as its own, and so outlives the whole.</summary>
    static SKImage CopyOf(SKImage whole, SKRectI bounds) => ImagePyramid.Build(whole.Info.WithSize(bounds.Size), copy =>
    {
        using SKPixmap pixels = whole.PeekPixels(), part = pixels.ExtractSubset(bounds)!, target = copy.PeekPixels();
        part.ReadPixels(target);
    });

    /// <summary>Shares the pixels, and so must not outlive the whole.</summary>
    static SKImage ViewOf(SKImage whole, SKRectI bounds)
    {
        using SKPixmap pixels = whole.PeekPixels(), part = pixels.ExtractSubset(bounds)!;
        return SKImage.FromPixels(part);
    }

    ImagePyramid? Decode(ReadOnlyMemory<byte> bytes)
    {
        using var file = new EncodedFile(bytes);
        SKCodec codec = file.Codec!;
        bool opaque = codec.Info.AlphaType == SKAlphaType.Opaque;

        // A file of one channel goes straight into a mask, without a detour of four times the size.
        bool isDirect = IsMask && codec.Info.BytesPerPixel == 1;
        SKImageInfo decoded = isDirect
            ? codec.Info
            : new(Width, Height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var colors = new SKBitmap(isDirect ? Format : decoded);
        if (codec.GetPixels(decoded, colors.GetPixels()) != SKCodecResult.Success)
        {
            Log.Error($"The picture \"{Name}\" is damaged.");
            return null;
        }
        colors.SetImmutable();
        return new(IsMask && !isDirect
            ? ImagePyramid.Build(Format, mask => CopyCoverage(colors, mask, opaque))
            : SKImage.FromBitmap(colors));
    }

    static void CopyCoverage(SKBitmap colors, SKBitmap mask, bool fromBrightness)
    {
        const int Green = 1, Alpha = 3, Channels = 4;
        ReadOnlySpan<byte> source = colors.GetPixelSpan()[(fromBrightness ? Green : Alpha)..];
        Span<byte> coverage = mask.GetPixelSpan();
        for (int i = 0; i < coverage.Length; i++)
            coverage[i] = source[i * Channels];
    }
}
