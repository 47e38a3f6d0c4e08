using System.Buffers;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

/// <summary>
/// A picture's file opened where its bytes lie, for as long as it is read: a copy for the drawing library would double what a
/// file of tens of megabytes takes while it is decoded.
/// </summary>
sealed unsafe class EncodedFile : IDisposable
{
    MemoryHandle pinned;
    readonly SKData data;

    public EncodedFile(ReadOnlyMemory<byte> bytes)
    {
        pinned = bytes.Pin();
        data = SKData.Create((IntPtr)pinned.Pointer, bytes.Length);
        Codec = SKCodec.Create(data);
    }

    /// <summary>None if the bytes are not a WebP, PNG or JPEG picture.</summary>
    public SKCodec? Codec { get; }

    public void Dispose()
    {
        // The codec holds the data, and the data the pinned bytes.
        Codec?.Dispose();
        data.Dispose();
        pinned.Dispose();
    }
}
