namespace Jigsaw.Engine.Audio;

/// <summary>Plays one sound at a time; several sources overlap. It falls silent when it is disabled or destroyed.</summary>
public sealed class SoundSource : Component
{
    Voice? voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public Sound? Sound { get; set; }

    /// <summary>Whether it plays by itself whenever it is enabled with a sound.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Held somewhere in its sound. A source that is neither playing nor paused has finished.</summary>
    public bool IsPaused => voice is { IsPaused: true, IsOver: false };

    /// <summary>Plays from the beginning.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Sound.IsAlive())
            Mixer.Current.Add(voice = new(Sound, Volume) { Loop = Loop });
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
