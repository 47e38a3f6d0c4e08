/*
 * Composes each effect by laying notes from Instruments on a Track at given seconds, with a gain
 * and sometimes a pan. Run and Scatter place whole strings of notes, evenly or by chance, and
 * return the track so that calls chain. A chain ends in Finish, which adds a room, or directly in
 * Master for the dry, quieter sounds that repeat quickly.
 */
using static Jigsaw.Builder.Sounds.Instruments;

namespace Jigsaw.Builder.Sounds;

/// <summary>The sound effects. All are in F major, like the music, so that none jars against it.</summary>
static class Effects
{
    const double Level = -21;

    /// <summary>For what is heard at every tap, or twenty times in a second.</summary>
    const double RepeatedLevel = -25;

    /// <summary>
    /// The table holds functions, so listing the names synthesises nothing; each call of Make
    /// builds a new track.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<Track> Make)> All { get; } =
    [
        ("clip_click", () => new Track(0.12).Add(0, Wood("C6", 0.011)).Master(RepeatedLevel)),
        ("clip_single", PieceLands),
        ("clip_correct_fit", PiecesJoin),
        ("clip_win", PuzzleDone),
        ("clip_cup", StarsFly),
        ("clip_numAdd", () => new Track(0.2).Add(0, Marimba("C6", 0.035)).Master(RepeatedLevel)),
        ("clip_numAdd_last", () => new Track(0.9).Add(0, Marimba("F5"), 0.6).Add(0, Bell("F6", 0.18)).Finish()),
        ("clip_coins", CoinShower),
        ("clip_coin_out", CoinsSpill),
        ("clip_coin_in", () => new Track(0.25).Add(0, Coin("C7", 0.035)).Add(0, Marimba("F6", 0.03), 0.5).Master(RepeatedLevel)),
        ("clip_claim", RewardShown),
        ("clip_claim_box", GiftDrops),
        ("clip_box_open", GiftOpens),
    ];

    static Track PieceLands() => new Track(0.35)
        .Add(0, Wood("F5"))
        .Add(0.004, Marimba("F4", 0.05), 0.6)
        .Finish();

    // The tab catches, the piece snaps in, and a small chime agrees.
    static Track PiecesJoin() => new Track(0.7)
        .Add(0, Wood("A5", 0.009), 0.6)
        .Add(0.035, Wood("F5"))
        .Run(0.035, 0.06, "C5 F5", note => Marimba(note, 0.09), 0.5)
        .Add(0.095, Bell("F6", 0.12), 0.1)
        .Finish();

    /// <summary>
    /// The climb puts its last note at 4 * 0.11 = 0.44 s, leaving a short breath before the chord
    /// at 0.6 s. Steps of 0.015 and 0.025 s roll that chord rather than strike it flat, and the
    /// last sparkle starts at 0.95 s over its ringing.
    /// </summary>
    static Track PuzzleDone() => new Track(3)
        .Run(0, 0.11, "F4 A4 C5 F5 A5", note => Marimba(note, 0.18), 0.9)
        .Run(0.6, 0.015, "F3 C4 A4", note => Felt(note, 0.7), 0.4)
        .Run(0.6, 0.025, "F5 A5 C6", note => Bell(note, 0.55), 0.5)
        .Run(0.95, 0.09, "F6 G6 A6 C7", note => Bell(note), 0.16)
        .Finish(roomSeconds: 1.6);

    static Track StarsFly() => new Track(1.3)
        .Add(0, Swish(0.45, 700, 2600), 0.9)
        .Run(0, 0.065, "C6 D6 F6 G6 A6", note => Bell(note, 0.2), 0.6)
        .Finish();

    static Track CoinShower() => new Track(1.1)
        .Scatter(0, 0.62, "A6 F6 C7 G6 D7 A6 F6 C7 A6 D7 G6 C7")
        .Finish();

    static Track CoinsSpill() => new Track(0.7)
        .Add(0, Marimba("F5", 0.05), 0.8)
        .Add(0, Swish(0.25, 900, 2400), 0.6)
        .Scatter(0.02, 0.24, "F6 G6 A6 C7 D7")
        .Finish();

    /// <summary>
    /// The chord enters at 0.18 s, just where a third note at the pace of 0.09 s would fall.
    /// </summary>
    static Track RewardShown() => new Track(1.6)
        .Run(0, 0.09, "C5 F5", note => Marimba(note), 0.9)
        .Run(0.18, 0.02, "F5 A5 C6", note => Bell(note), 0.5)
        .Finish();

    // The gift bounces to rest, and the tune ends on a question.
    static Track GiftDrops() => new Track(1.4)
        .Add(0, Wood("C4", 0.04), 1.3)
        .Add(0.15, Wood("F4", 0.03), 0.9)
        .Add(0.25, Wood("A4", 0.02), 0.6)
        .Run(0.36, 0.12, "G5 C6", note => Bell(note, 0.25), 0.5)
        .Finish();

    /// <summary>
    /// The run's seventh note falls at 0.07 + 6 * 0.045 = 0.34 s, so the felt notes at 0.38 s land
    /// just after its top.
    /// </summary>
    static Track GiftOpens() => new Track(2)
        .Add(0, Wood("A4", 0.025), 1.4)
        .Add(0.02, Swish(0.4, 500, 3000), 1)
        .Run(0.07, 0.045, "F5 G5 A5 C6 D6 F6 A6", note => Bell(note, 0.3), 0.42)
        .Run(0.38, 0.01, "F4 C5", note => Felt(note, 0.45), 0.35)
        .Finish(roomSeconds: 1.3);

    /// <summary>Notes at an even pace, moving from left to right.</summary>
    static Track Run(this Track track, double at, double step, string notes, Func<string, float[]> instrument, double gain)
    {
        const double Width = 0.6;
        string[] names = notes.Split(' ');
        // The pan goes from -Width / 2 to Width / 2: five notes get -0.3, -0.15, 0, 0.15 and 0.3.
        // At least two notes are needed, since a single one would divide 0 by 0 and get a pan of
        // NaN.
        foreach (var (i, note) in names.Index())
            track.Add(at + i * step, instrument(note), gain, Width * (i / (names.Length - 1.0) - 0.5));
        return track;
    }

    /// <summary>Coins that fall unevenly and ever more softly.</summary>
    static Track Scatter(this Track track, double at, double seconds, string notes)
    {
        // The fixed seed makes the coins fall alike at every build.
        var chance = new Random(7);
        string[] names = notes.Split(' ');
        foreach (var (i, note) in names.Index())
        {
            // Each note stays within the first 0.6 of its own slot, so the order holds and gaps
            // vary from 0.4 to 1.6 slots. Twelve notes in 0.62 s have slots of about 0.052 s,
            // hence gaps of about 0.02 to 0.08 s.
            double share = (i + 0.6 * chance.NextDouble()) / names.Length;
            // The gain falls with the share, from 0.7 towards 0.3. The pan is the second draw for
            // each note, so adding or reordering draws changes the timing of all later notes.
            track.Add(at + share * seconds, Coin(note), 0.7 - 0.4 * share, chance.NextDouble() - 0.5);
        }
        return track;
    }

    /// <summary>
    /// The room comes before Master, so that the level is set with the echo included.
    /// </summary>
    static Track Finish(this Track track, double roomSeconds = 0.6) => track.InRoom(roomSeconds, wet: 0.1f).Master(Level);
}
