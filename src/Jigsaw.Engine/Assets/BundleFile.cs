/*
 * Converts a bundle between its entries and one flat run of bytes: signature, version, name,
 * counted entries, checksum. ToBytes writes that order through EntryWriter and Read takes it back
 * through EntryReader, so the two nested classes must change together, field for field. Read
 * compares signature, version and checksum before it parses the name or an entry. Input that fails
 * there or in the parsing ends in InvalidDataException, which Bundle.TryLoad turns into false.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Jigsaw.Engine.Assets;

/// <summary>The stored form of a bundle: its name, its entries in order, and a checksum of all that.</summary>
public sealed record BundleFile(string Name, IReadOnlyList<BundleEntry> Entries)
{
    /// <summary>Raised with every change of the layout, which makes the builder write all bundles afresh.</summary>
    public const int Version = 2;

    public const string Extension = ".ab";

    /// <summary>
    /// BinaryWriter puts the low byte first, 4A 49 47 42, so the file itself begins with the
    /// letters in this order.
    /// </summary>
    const uint Signature = 0x4247_494A; // "JIGB"
    const string Damaged = "The bundle is cut short or damaged.";

    /// <summary>
    /// A kind's position here is the byte stored in the file, from Text as 0 to Manifest as 6.
    /// Inserting or reordering kinds would make existing bundles read as something else.
    /// </summary>
    enum Kind : byte { Text, Texture, CutSprite, Sprite, Atlas, Sound, Manifest }

    /// <summary>"audio/clip" stays as it is; "common" is short for "common/common".</summary>
    public static string FullName(string name) => name.Contains('/') ? name : $"{name}/{name}";

    /// <summary>Reads plain, unscrambled bytes. The entries point into them, so they must not change afterwards.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole bundle of this version.</exception>
    public static BundleFile Read(byte[] bytes)
    {
        using var reader = new EntryReader(bytes);
        try
        {
            // Bytes too short for these two fields raise EndOfStreamException, an IOException, and
            // are reported as damaged. Getting past here proves that there are at least eight
            // bytes, enough for the slices below.
            if (reader.ReadUInt32() != Signature || reader.ReadInt32() != Version)
                throw new InvalidDataException("Not a bundle, or one of another version.");
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^sizeof(uint))) != Checksum(bytes.AsSpan(..^sizeof(uint))))
                throw new InvalidDataException(Damaged);
            return new(reader.ReadString(), reader.ReadList(reader.ReadEntry));
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException)
        {
            // Covers reads past the end, malformed string lengths, blocks that reach outside the
            // array and a manifest that names a bundle twice. InvalidDataException is not an
            // IOException, so those thrown inside the try pass with their own messages.
            throw new InvalidDataException(Damaged, error);
        }
    }

    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var writer = new EntryWriter(stream);
        writer.Write(Signature);
        writer.Write(Version);
        writer.Write(Name);
        writer.WriteList(Entries, writer.WriteEntry);
        // The sum is computed before Write appends it, so it covers everything up to itself.
        // GetBuffer saves a copy but may have spare room at its end, hence the cut to Length.
        writer.Write(Checksum(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    // A damaged name or table would otherwise load, and break some screen much later.
    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint sum = uint.MaxValue;
        // Cast drops an incomplete last word, which the second loop adds byte by byte: 21 bytes
        // give two words, then the last five bytes.
        foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(bytes))
            sum = BitOperations.Crc32C(sum, word);
        foreach (byte rest in bytes[^(bytes.Length % sizeof(ulong))..])
            sum = BitOperations.Crc32C(sum, rest);
        // Returned without the final inversion of standard CRC-32C, so a stock routine gives
        // another value for the same bytes.
        return sum;
    }

    /// <summary>
    /// The stream and the blocks share one array from its start, which lets ReadBlock use the
    /// stream's position as an index into it.
    /// </summary>
    sealed class EntryReader(byte[] bytes) : BinaryReader(new MemoryStream(bytes))
    {
        public BundleEntry ReadEntry()
        {
            string name = ReadString();
            // C# evaluates arguments and initializers from left to right, so the order in which
            // each case lists its reads is the order of the fields in the file.
            return (Kind)ReadByte() switch
            {
                Kind.Text => new TextEntry(name, ReadBlock()),
                Kind.Texture => new TextureEntry(name, ReadBlock(), ReadBoolean()),
                Kind.CutSprite => new CutSpriteEntry(name, ReadInt32(), ReadInt32(), ReadInt32(), ReadInt32()),
                Kind.Sprite => new SpriteEntry(name, ReadBlock())
                {
                    Border = new(ReadMargin(), ReadMargin(), ReadMargin(), ReadMargin()),
                    Atlas = ReadString(),
                },
                Kind.Atlas => new AtlasEntry(name),
                Kind.Sound => new SoundEntry(name, ReadByte(), ReadBlock()),
                Kind.Manifest => new ManifestEntry(name, ReadList(() => (ReadString(), ReadList(ReadString))).ToDictionary()),
                var kind => throw new InvalidDataException($"The asset \"{name}\" is of the unknown kind {kind}."),
            };
        }

        // The count is not trusted with an allocation: a damaged one runs into the end of the bytes instead.
        public T[] ReadList<T>(Func<T> readItem)
        {
            var items = new List<T>();
            // The writer stores the count as an int. Read as unsigned, a negative one becomes huge
            // and fails at the end of the bytes, instead of passing for an empty list.
            for (uint left = ReadUInt32(); left > 0; left--)
                items.Add(readItem());
            return [.. items];
        }

        /// <summary>
        /// The comparison is false for NaN as well, so both negative and NaN margins are refused.
        /// </summary>
        float ReadMargin() => ReadSingle() is >= 0 and var margin ? margin : throw new InvalidDataException(Damaged);

        ReadOnlyMemory<byte> ReadBlock()
        {
            // A negative or overlong length makes AsMemory throw an ArgumentException, which Read
            // reports as damage. Slicing does not move the stream, so the position is advanced by
            // hand to the next field.
            int length = ReadInt32();
            var block = bytes.AsMemory((int)BaseStream.Position, length);
            BaseStream.Position += length;
            return block;
        }
    }

    sealed class EntryWriter(Stream stream) : BinaryWriter(stream)
    {
        public void WriteEntry(BundleEntry entry)
        {
            Write(entry.Name);
            switch (entry)
            {
                case TextEntry text:
                    WriteKind(Kind.Text);
                    WriteBlock(text.Bytes);
                    break;
                case TextureEntry texture:
                    WriteKind(Kind.Texture);
                    WriteBlock(texture.Image);
                    Write(texture.OneChannel);
                    break;
                case CutSpriteEntry cut:
                    WriteKind(Kind.CutSprite);
                    Array.ForEach([cut.X, cut.Y, cut.Width, cut.Height], Write);
                    break;
                case SpriteEntry sprite:
                    WriteKind(Kind.Sprite);
                    WriteBlock(sprite.Image);
                    // Left, bottom, right, top, as four-byte floats for ReadMargin.
                    Array.ForEach([sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W], Write);
                    Write(sprite.Atlas);
                    break;
                case AtlasEntry:
                    WriteKind(Kind.Atlas);
                    break;
                case SoundEntry sound:
                    WriteKind(Kind.Sound);
                    // One byte, to match ReadByte; a count above 255 would lose its high bits in
                    // the cast.
                    Write((byte)sound.Channels);
                    WriteBlock(sound.Samples);
                    break;
                case ManifestEntry manifest:
                    WriteKind(Kind.Manifest);
                    // Each bundle is its name followed by a nested list of the names it needs
                    // directly.
                    WriteList(manifest.Dependencies, bundle =>
                    {
                        Write(bundle.Key);
                        WriteList(bundle.Value, Write);
                    });
                    break;
                default:
                    throw new ArgumentException($"A bundle cannot store a {entry.GetType().Name}.", nameof(entry));
            }
        }

        public void WriteList<T>(IReadOnlyCollection<T> items, Action<T> writeItem)
        {
            Write(items.Count);
            foreach (var item in items)
                writeItem(item);
        }

        void WriteKind(Kind kind) => Write((byte)kind);

        void WriteBlock(ReadOnlyMemory<byte> block)
        {
            Write(block.Length);
            Write(block.Span);
        }
    }
}
