namespace Jigsaw.Engine.Audio;

/// <summary>Adds up all playing sounds for the audio device. Without a device, sounds run their course in silence.</summary>
public sealed class Mixer
{
    public const int SampleRate = SoundEntry.SampleRate;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards full scale, so that a pile of sounds never clips.</summary>
    const float Knee = 0.8f;

    static readonly int FrameSamples = (int)MathF.Round(SampleRate * Clock.FrameSeconds);

    readonly List<Voice> voices = [];
    bool hasDevice;

    public Mixer() => Stage.Current.FrameEnded.Add(SkipFrame);

    /// <summary>The run's mixer. Take it on the main thread.</summary>
    public static Mixer Current => PerRun<Mixer>.Value;

    /// <summary>The sounds that are playing now, from the first started to the last.</summary>
    public IReadOnlyList<Sound> Playing
    {
        get
        {
            lock (voices)
                return [.. voices.Where(voice => voice.IsPlaying).Select(voice => voice.Sound)];
        }
    }

    /// <summary>Fills the buffer with the next interleaved left and right samples. Safe on any thread.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (voices)
        {
            hasDevice = true;
            voices.RemoveAll(voice => voice.IsOver);
            foreach (Voice voice in voices)
                voice.AddTo(stereo);
        }
        foreach (ref float sample in stereo)
            sample = Limit(sample);
    }

    internal void Add(Voice voice)
    {
        lock (voices)
            voices.Add(voice);
    }

    static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);

    void SkipFrame()
    {
        lock (voices)
        {
            if (hasDevice || voices.Count == 0)
                return;
            foreach (Voice voice in voices)
                voice.Skip(FrameSamples);
            voices.RemoveAll(static voice => voice.IsOver);
        }
    }
}
