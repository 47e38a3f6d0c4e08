using System.Globalization;
using static Jigsaw.Builder.Sounds.Instruments;

namespace Jigsaw.Builder.Sounds;

/// <summary>The background music: a slow waltz in F for felt piano and music box, whose last bar leads back into its first.</summary>
static class Music
{
    const double BeatSeconds = 1, BarSeconds = 3 * BeatSeconds, Level = -26;

    /// <summary>A player is never quite on the beat, nor equally strong twice.</summary>
    const double TimingSlack = 0.014, TouchSlack = 0.2;

    // Each chord is spelt from its bass note up.
    const string F = "F2 C3 A3 C4", Am = "A2 E3 C4 E4", Bb = "Bb2 F3 D4 F4", Dm = "D3 A3 D4 F4";
    const string Gm = "G2 D3 Bb3 D4", C = "C3 G3 C4 E4", CSuspended = "C3 G3 C4 F4";

    /// <summary>Which note of the chord the piano plays on each half beat.</summary>
    static readonly int[] BrokenChord = [0, 1, 2, 3, 2, 1];

    /// <summary>A melody note lasts one beat unless it says otherwise; "-" is a rest.</summary>
    static readonly (string Chord, string Melody)[] Bars =
    [
        (F, "A4:2 C5"), (Am, "E5:2 C5"), (Bb, "D5:1.5 C5:.5 Bb4"), (F, "A4:3"),
        (Dm, "F4 A4 D5"), (Am, "C5:2 A4"), (Bb, "Bb4 A4 F4"), (C, "G4:3"),

        (F, "A4 C5 F5"), (Am, "E5:2 C5"), (Bb, "D5 F5 D5"), (F, "C5:3"),
        (Gm, "Bb4 D5 G5"), (Dm, "F5:2 D5"), (C, "C5:1.5 Bb4:.5 G4"), (F, "A4:3"),

        (Bb, "- D5 F5"), (C, "G5:2 E5"), (Am, "E5:1.5 C5:.5 A4"), (Dm, "D5:3"),
        (Gm, "- Bb4 D5"), (Bb, "F5:1.5 D5:.5 Bb4"), (CSuspended, "C5:3"), (C, "- - G4"),
    ];

    public static Track Make()
    {
        var track = new Track(Bars.Length * BarSeconds, isLoop: true);
        var chance = new Random(3);
        foreach (var (bar, (chord, melody)) in Bars.Index())
        {
            Accompany(track, bar * BarSeconds, chord.Split(' '), chance);
            Sing(track, bar * BarSeconds, melody.Split(' '), chance);
        }
        return track.InRoom(seconds: 2.8, wet: 0.13f).Master(Level);
    }

    static void Accompany(Track track, double at, string[] chord, Random chance)
    {
        const double Detune = 0.0012, PadSeconds = 1.5 * BarSeconds;
        foreach (var (step, voice) in BrokenChord.Index())
        {
            var note = Felt(chord[voice], decay: voice == 0 ? 1.1 : 0.7);
            Play(track, at + step * BeatSeconds / 2, note, gain: voice == 0 ? 0.42 : 0.3, pan: -0.3 + 0.12 * voice, chance);
        }
        foreach (var (i, note) in chord[1..].Index())
        {
            int side = i % 2 * 2 - 1;
            track.Add(at, Pad(note, PadSeconds, side * Detune), gain: 0.05, pan: 0.6 * side);
        }
    }

    static void Sing(Track track, double at, string[] melody, Random chance)
    {
        foreach (string[] note in melody.Select(text => text.Split(':')))
        {
            double beats = note is [_, var length] ? double.Parse(length, CultureInfo.InvariantCulture) : 1;
            if (note[0] != "-")
                Play(track, at, Bell(note[0], decay: 0.45 + 0.25 * beats), gain: 0.42, pan: 0.2, chance);
            at += beats * BeatSeconds;
        }
    }

    static void Play(Track track, double at, float[] note, double gain, double pan, Random chance) =>
        track.Add(at + TimingSlack * chance.NextDouble(), note, gain * (1 - TouchSlack * chance.NextDouble()), pan);
}
