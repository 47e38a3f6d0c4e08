/*
 * Plays one music track through _bgAudio, and effects through a new source for each, kept in
 * _effectAudio. Init creates the music source and then restores both saved switches through their
 * setters, which may start the music. PlayBgm runs as a frame task, held in PlayBGMHandler, so
 * that it can wait between attempts to load. Both kinds of sound get their clips from LoadClip,
 * which shares _audioCache between them.
 */
namespace GameFrameWork;

/// <summary>Plays the music and the effects, and keeps the player's two switches. The music starts with its first use.</summary>
public sealed class AudioHelper : MonoSingleton<AudioHelper>
{
    public const string AUDIO_BGM = "AUDIO_BGM";
    public const string AUDIO_EFF = "AUDIO_EFF";
    public const string EffectBundle = "clip";
    public const string MusicBundle = "music";

    const string Suffix = ".ogg";
    const float RetrySeconds = 1;

    readonly Dictionary<string, Sound> _audioCache = [];
    readonly List<SoundSource> _effectAudio = [];
    SoundSource _bgAudio = null!;
    FrameTask? PlayBGMHandler;

    public float BgVolume { get; private set; } = 1;
    public float EffectVolume { get; private set; } = 1;

    /// <summary>The master switch, above the player's two.</summary>
    public bool CanPlayAudio { get; set; } = true;

    public bool CanPlayBgm { get; private set; }
    public bool CanPlayEffectAudio { get; private set; }

    public bool BGMEnabled
    {
        get => CanPlayBgm;
        set
        {
            // Must be set before the task starts, because PlayBgm checks CanPlayBgm and ends at
            // once when it is false.
            CanPlayBgm = value;
            // Switching off also stops the task, so switching on again starts a new one, which
            // plays the track from its beginning. While a task still runs, as during a retry, no
            // second one is started.
            if (!value)
                PauseBgm();
            else if (PlayBGMHandler is not { IsRunning: true })
                PlayBGMHandler = StartTask(PlayBgm(GameDef.ASSET_PATH_ROOT_AUDIO, MusicBundle, "music_bgm"));
            UserFileData.GetInstance().SetBoolForKey(AUDIO_BGM, value);
        }
    }

    public bool AudioEffectEnabled
    {
        get => CanPlayEffectAudio;
        set
        {
            CanPlayEffectAudio = value;
            if (value)
                ResumeEff();
            else
                PauseEff();
            UserFileData.GetInstance().SetBoolForKey(AUDIO_EFF, value);
        }
    }

    /// <summary>False mutes what is playing; true gives it its volume back.</summary>
    public bool AudioComponentEnabled
    {
        set
        {
            // Changes only the sources and leaves BgVolume and EffectVolume alone, which is how
            // the old volumes can be given back.
            _bgAudio.Volume = value ? BgVolume : 0;
            _effectAudio.ForEach(source => source.Volume = value ? EffectVolume : 0);
        }
    }

    /// <summary>Plays one of the game's own effects, such as "clip_win".</summary>
    public SoundSource? PlayEffect(string acName) => PlayEffect(GameDef.ASSET_PATH_ROOT_AUDIO, EffectBundle, acName);

    /// <returns>The source, which is released some time after it has finished; null when effects are off.</returns>
    public SoundSource? PlayEffect(
        string fileName, string bundleName, string? acName, string suffix = Suffix, bool ifCache = true, bool ifLoop = false)
    {
        if (!CanPlayAudio || !CanPlayEffectAudio || string.IsNullOrEmpty(acName))
            return null;

        // Finished sources are released here, when the next effect is played; paused ones are kept
        // for ResumeEff. FindAll returns a list of its own, so StopEffectAudio can remove from
        // _effectAudio during the loop.
        _effectAudio.FindAll(each => !each.IsPlaying && !each.IsPaused).ForEach(StopEffectAudio);
        Sound? clip = LoadClip(fileName, bundleName, acName, suffix, ifCache);
        SoundSource source = Object.Add(new SoundSource { Sound = clip, Volume = EffectVolume, Loop = ifLoop });
        source.Play();
        _effectAudio.Add(source);
        return source;
    }

    /// <summary>Loads the music, trying again every second for as long as that throws, and plays it from its start.</summary>
    public IEnumerable<Wait> PlayBgm(
        string fileName, string bundleName, string? acName, string suffix = Suffix, bool ifCache = true, bool ifLoop = true)
    {
        if (!CanPlayAudio || !CanPlayBgm || string.IsNullOrEmpty(acName))
            yield break;

        // A cached clip skips both the loading and the wait for the next frame.
        if (!_audioCache.TryGetValue(fileName + bundleName + acName, out Sound? clip))
        {
            // Only an exception leads to another attempt. A load that returns null ends the loop,
            // and the source then gets no sound.
            while (!Attempt.Run(() => clip = LoadClip(fileName, bundleName, acName, suffix, ifCache)))
                yield return Wait.Seconds(RetrySeconds);
            yield return Wait.NextFrame;
        }
        _bgAudio.Sound = clip;
        _bgAudio.Loop = ifLoop;
        _bgAudio.Play();
    }

    public void NormalClick() => PlayEffect("clip_click");
    public void NormalBtClickClip() => NormalClick();

    public void PauseBgm()
    {
        // Stops a load that is still retrying, which would otherwise start the music after the
        // pause.
        PlayBGMHandler?.Stop();
        _bgAudio.Pause();
    }

    public void ResumeBgm() => _bgAudio.Resume();
    public void StopBgm() => _bgAudio.Stop();
    public void PauseEff() => _effectAudio.ForEach(source => source.Pause());
    public void ResumeEff() => _effectAudio.ForEach(source => source.Resume());

    public void PauseAll()
    {
        PauseBgm();
        PauseEff();
    }

    public void ReusmeAll()
    {
        ResumeBgm();
        ResumeEff();
    }

    /// <summary>
    /// Takes the source off the list before destroying it, so that later volume changes and pauses
    /// do not reach a destroyed source. Null is accepted, as PlayEffect returns it when effects are
    /// off.
    /// </summary>
    public void StopEffectAudio(SoundSource? source)
    {
        if (source == null)
            return;
        _effectAudio.Remove(source);
        source.Destroy();
    }

    public void SetBgmVolume(float volume) => _bgAudio.Volume = BgVolume = volume;

    public void SetEffectVolume(float volume)
    {
        // Kept for sources made later, while the loop below adjusts those that already exist.
        EffectVolume = volume;
        _effectAudio.ForEach(source => source.Volume = volume);
    }

    /// <summary>Only records the volume: nothing fades, and the music plays on as it is.</summary>
    public void SetBgmVolumeByTime(float volume, float time) => BgVolume = volume;

    protected override void Init()
    {
        // Must come first, since the BGMEnabled setter pauses or plays through this source.
        _bgAudio = Object.Add(new SoundSource { PlayOnEnable = true, Loop = true, Volume = BgVolume });
        // Both switches count as on when nothing has been saved, and the setters write the value
        // back.
        AudioEffectEnabled = UserFileData.GetInstance().GetBoolForKey(AUDIO_EFF, true);
        BGMEnabled = UserFileData.GetInstance().GetBoolForKey(AUDIO_BGM, true);
    }

    Sound? LoadClip(string fileName, string bundleName, string acName, string suffix, bool ifCache)
    {
        string key = fileName + bundleName + acName;
        Sound? clip = _audioCache.GetValueOrDefault(key)
            ?? AssetManager.GetInstance().LoadObject<Sound>(fileName, bundleName, acName, suffix: suffix);
        // A failed load is not cached, so the next call tries again. With ifCache false the clip
        // is not stored, though one cached earlier is still used.
        if (ifCache && clip != null)
            _audioCache[key] = clip;
        return clip;
    }
}
