/*
 * Plans the one music track and each clip of Effects.All, with synthesis left to the callback,
 * under a recipe that changes with the code in Sounds/ or the sample rate.
 */
using Jigsaw.Builder.Pipeline;

namespace Jigsaw.Builder.Sounds;

/// <summary>Synthesises the music and the effects into the two audio bundles.</summary>
sealed class SoundStep : ContentStep
{
    public override void Plan(ContentPlan plan)
    {
        var recipe = Fingerprint.Of(Fingerprint.OfCode("Sounds/"), Track.Rate);
        Add("audio/music", "music_bgm", Music.Make);
        foreach (var (name, make) in Effects.All)
            Add("audio/clip", name, make);

        void Add(string bundle, string name, Func<Track> make) => plan.AddAssets(bundle, name, recipe, () => [make().ToEntry(name)]);
    }
}
