/*
 * Plays sounds in a game without a scene and reads from the sound sources below the audio object
 * what is playing. The sound bundles have to be loaded before a click can be heard, so LoadSounds
 * runs at the start and again after a restart.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class AudioHelperTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    public AudioHelperTests() => LoadSounds();

    static AudioHelper Audio => AudioHelper.GetInstance();

    static IEnumerable<SoundSource> Sources => Audio.Object.GetAllInChildren<SoundSource>();

    static IEnumerable<string> Playing => Sources.Where(source => source.IsPlaying).Select(source => source.Sound!.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_music_starts_with_the_first_click_unless_it_was_switched_off()
    {
        Audio.NormalClick();
        game.Step();
        Assert.Equal(["music_bgm", "clip_click"], Playing);

        Audio.BGMEnabled = false;
        // The music switch has to outlast the restart; the loaded sounds do not.
        game.Restart();
        LoadSounds();
        Audio.NormalClick();
        game.Step();
        Assert.Equal(["clip_click"], Playing);

        Audio.BGMEnabled = true;
        game.Step();
        Assert.Contains("music_bgm", Playing);
    }

    [Fact]
    public void Switching_effects_off_holds_what_plays_and_starts_nothing()
    {
        Audio.BGMEnabled = false;
        Audio.PlayEffect("clip_win");

        Audio.AudioEffectEnabled = false;
        Audio.NormalClick();
        // Ten seconds pass in silence. Afterwards clip_win goes on because it was only held, while
        // the click made in between is not made up for.
        game.Run(10);
        Assert.Empty(Playing);

        Audio.AudioEffectEnabled = true;
        Assert.Equal(["clip_win"], Playing);
    }

    [Fact]
    public void Finished_effects_give_their_sources_back()
    {
        for (int click = 0; click < 20; click++)
        {
            Audio.NormalClick();
            game.Run(1);
        }

        // Twenty clicks, a second apart, need a single effect source beside that of the music.
        Assert.Equal(["music_bgm", "clip_click"], Sources.Select(source => source.Sound!.Name));
    }

    void LoadSounds()
    {
        int loaded = 0;
        foreach (string bundle in new[] { AudioHelper.EffectBundle, AudioHelper.MusicBundle })
            AssetManager.GetInstance().LoadAssetBundle(GameDef.ASSET_PATH_ROOT_AUDIO, bundle, _ => loaded++);
        // Loading ends in callbacks, so the game has to run until both bundles have reported.
        game.RunUntil(() => loaded == 2);
    }
}
