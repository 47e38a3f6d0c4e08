using System.Runtime.InteropServices;

namespace Jigsaw.Engine.Audio;

/// <summary>A recording in one or two channels: interleaved 16-bit samples at the mixer's rate.</summary>
public sealed class Sound(ReadOnlyMemory<byte> samples, int channels) : Asset
{
    public int Channels { get; } = channels is 1 or 2 ? channels : throw new InvalidDataException("A sound has one channel or two.");

    /// <summary>The length in samples of one channel.</summary>
    public int Frames => Samples.Length / Channels;

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(samples.Span);
}
