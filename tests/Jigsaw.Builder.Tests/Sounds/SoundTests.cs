/*
 * Measures the generated effects and music as sample data, without playing them: loudness, peaks,
 * silent ends, and the seam where the music loops.
 */
using Jigsaw.Builder.Sounds;

namespace Jigsaw.Builder.Tests.Sounds;

public sealed class SoundTests
{
    [Fact]
    public void Effects_are_evenly_loud_leave_headroom_and_begin_and_end_in_silence() => Assert.All(Effects.All, effect =>
    {
        var track = effect.Make();

        Assert.InRange(track.Loudness, -26, -20);
        Assert.InRange(track.Samples.Max(sample => Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y))), 0.1, 0.5);
        Assert.InRange(track.Samples[0].Length() + track.Samples[^1].Length(), 0, 1e-4);
    });

    [Fact]
    public void The_music_lasts_over_a_minute_and_is_as_smooth_at_its_seam_as_just_before_it()
    {
        Vector2[] wave = Music.Make().Samples;

        // A click is a sudden bend in the wave.
        float Bend(int i) => (wave[i - 1] - 2 * wave[i % wave.Length] + wave[(i + 1) % wave.Length]).Length();
        // Covers the last tenth of a second but stops at index Length - 2. The two bends left out,
        // at Length - 1 and Length, reach across the seam and are compared with this maximum
        // below; Bend wraps index Length round to sample 0.
        float usual = Enumerable.Range(wave.Length - Track.Rate / 10, Track.Rate / 10 - 1).Max(Bend);

        Assert.True(wave.Length > 60 * Track.Rate);
        Assert.InRange(Math.Max(Bend(wave.Length - 1), Bend(wave.Length)), 0, usual);
    }
}
