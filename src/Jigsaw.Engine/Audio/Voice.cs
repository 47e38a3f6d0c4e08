namespace Jigsaw.Engine.Audio;

/// <summary>One playing of a sound. The main thread sets its switches; the mixer alone moves it along.</summary>
[NotCopied]
sealed class Voice(Sound sound, float volume)
{
    // Changes of volume, pauses and stops glide over 5 ms, because a step in the wave is heard as a click.
    const float GainStep = 1 / (0.005f * Mixer.SampleRate);
    const float FullScale = 32768;

    int position;
    float gain = volume;

    public Sound Sound => sound;
    public float Volume { get; set; } = volume;
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Nothing more will be heard of it.</summary>
    public bool IsOver => position >= sound.Frames || sound.IsDestroyed || (IsStopped && gain == 0);

    public bool IsPlaying => !IsOver && !IsPaused && !IsStopped;

    public void AddTo(Span<float> stereo)
    {
        ReadOnlySpan<short> samples = sound.Samples;
        int frames = sound.Frames, channels = sound.Channels;
        bool held = IsPaused || IsStopped;
        float target = held ? 0 : Volume;
        for (int i = 0; i + 1 < stereo.Length && position < frames && !(held && gain == 0); i += Mixer.Channels)
        {
            gain = Math.Clamp(target, gain - GainStep, gain + GainStep);
            stereo[i] += samples[position * channels] * gain / FullScale;
            stereo[i + 1] += samples[position * channels + channels - 1] * gain / FullScale;
            if (++position == frames && Loop)
                position = 0;
        }
    }

    public void Skip(int frames)
    {
        if (!IsPlaying)
            gain = 0;
        else
            position = Loop ? (position + frames) % sound.Frames : position + frames;
    }
}
