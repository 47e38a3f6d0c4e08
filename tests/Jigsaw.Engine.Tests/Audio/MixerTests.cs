/*
 * Plays short made-up sounds and compares the mixer's output sample by sample. Play builds a
 * source that starts as soon as it joins a scene object, and Read pulls the next frames from
 * Mixer.Current, which moves the playing sources on. The last test pulls nothing and lets game
 * time pass instead.
 */
using System.Runtime.InteropServices;

namespace Jigsaw.Engine.Tests.Audio;

public sealed class MixerTests : TestStage
{
    /// <summary>
    /// A quarter of full scale: 8192 / 32768 = 0.25.
    /// </summary>
    const short Quarter = 8192;

    [Fact]
    public void Sources_overlap_at_their_volumes_and_only_a_loop_goes_on()
    {
        SoundSource once = Play([Quarter, Quarter], volume: 0.5f), loop = Play([Quarter, 0, 0, -Quarter], channels: 2, loop: true);

        // The mono sound gives 0.125 on both sides for two frames, and the loop alternates (0.25,
        // 0) and (0, -0.25). Frame 0 is 0.125 + 0.25 and 0.125 + 0; in frame 2 the loop is alone
        // and back at its start.
        Assert.Equal([0.375f, 0.125f, 0.125f, -0.125f, 0.25f, 0], Read(frames: 3));
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
    }

    [Fact]
    public void A_pause_fades_without_a_click_and_holds_the_place()
    {
        SoundSource source = Play([.. Enumerable.Repeat(Quarter, 2000)]);

        source.Pause();
        float[] fade = Read(frames: 5000);
        // Pairs each sample with the one before it, so the level may not rise and may fall by at
        // most 0.002 a step.
        Assert.All(fade.Zip(fade.Prepend(0.25f)), pair => Assert.InRange(pair.Second - pair.First, 0, 0.002));
        Assert.Equal((0, true), (fade[^1], source.IsPaused));

        source.Resume();
        // The 5000 frames read while pausing are more than the sound's 2000, so it can still be
        // heard only if its place was held.
        Assert.Equal(0.25f, Read(frames: 1000)[^1]);
    }

    [Fact]
    public void A_pile_of_sounds_stays_below_full_scale_and_destroyed_sources_fall_silent()
    {
        SoundSource[] sources = [.. Enumerable.Range(0, 5).Select(_ => Play([Quarter], loop: true))];
        // Five quarters add up to 1.25, which has to be brought below 1 without becoming quiet.
        Assert.InRange(Read(frames: 1)[0], 0.9, 0.999);

        Array.ForEach(sources, source => source.DestroyNow());
        Assert.Equal(0, Read(frames: 500)[^1]);
    }

    [Fact]
    public void Without_a_device_a_sound_still_ends_on_time()
    {
        // One mono sample per frame makes exactly one second, still playing at 0.9 and over at
        // 1.1.
        SoundSource source = Play(new short[Mixer.SampleRate]);

        Pass(0.9f);
        Assert.Equal([source.Sound!], Mixer.Current.Playing);
        Pass(0.2f);
        Assert.False(source.IsPlaying);
    }

    static SoundSource Play(short[] samples, int channels = 1, float volume = 1, bool loop = false)
    {
        var sound = new Sound(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), channels);
        return new SceneObject().Add(new SoundSource { Sound = sound, Volume = volume, Loop = loop, PlayOnEnable = true });
    }

    static float[] Read(int frames)
    {
        var stereo = new float[frames * Mixer.Channels];
        Mixer.Current.Read(stereo);
        return stereo;
    }
}
