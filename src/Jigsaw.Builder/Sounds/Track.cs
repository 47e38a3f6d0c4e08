using System.Runtime.InteropServices;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Sounds;

/// <summary>A stereo recording in the making. On a loop, whatever rings past the end goes on at the start.</summary>
sealed class Track(double seconds, bool isLoop = false)
{
    public const int Rate = SoundEntry.SampleRate;

    const double LoudnessWindowSeconds = 0.1, FadeOutShare = 0.25;

    /// <summary>Left in X, right in Y.</summary>
    public Vector2[] Samples { get; } = new Vector2[(int)(seconds * Rate)];

    public bool IsLoop => isLoop;

    /// <summary>The level of the loudest tenth of a second, in decibels below full scale.</summary>
    public double Loudness
    {
        get
        {
            int window = (int)(LoudnessWindowSeconds * Rate);
            double energy = 0, most = 0;
            for (int i = 0; i < Samples.Length; i++)
            {
                energy += Samples[i].LengthSquared() - (i < window ? 0 : Samples[i - window].LengthSquared());
                most = Math.Max(most, energy);
            }
            return 10 * Math.Log10(most / window / 2);
        }
    }

    /// <summary>Mixes a sound in, placed from -1 (left) to 1 (right).</summary>
    public Track Add(double at, float[] sound, double gain = 1, double pan = 0)
    {
        (float right, float left) = MathF.SinCos((float)(pan + 1) * MathF.PI / 4);
        Vector2 weights = new Vector2(left, right) * (float)gain;
        int start = (int)(at * Rate);
        for (int i = 0; i < sound.Length && (isLoop || start + i < Samples.Length); i++)
            Samples[(start + i) % Samples.Length] += weights * sound[i];
        return this;
    }

    /// <summary>Brings the track to a <see cref="Loudness"/>, and lets it end in silence unless it loops.</summary>
    public Track Master(double loudness)
    {
        float gain = (float)Math.Pow(10, (loudness - Loudness) / 20);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gain * (isLoop ? 1 : (float)Instruments.Ramp((Samples.Length - 1 - i) / (FadeOutShare * Samples.Length)));
        return this;
    }

    public SoundEntry ToEntry(string name)
    {
        float[] wave = MemoryMarshal.Cast<Vector2, float>(Samples).ToArray();
        if (wave.Any(sample => !(MathF.Abs(sample) < 1)))
            throw new InvalidDataException($"The sound \"{name}\" clips.");
        short[] pcm = Array.ConvertAll(wave, sample => (short)MathF.Round(sample * short.MaxValue));
        return new(name, Channels: 2, MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray());
    }
}
