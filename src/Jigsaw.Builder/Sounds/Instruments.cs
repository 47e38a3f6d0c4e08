namespace Jigsaw.Builder.Sounds;

/// <summary>Single notes, named as "Bb4". Most are a struck body: a few partials, the high ones dying first.</summary>
static class Instruments
{
    /// <summary>After this many decay times a partial is inaudible.</summary>
    const double Lifetimes = 8;

    /// <summary>A knock on a small wooden block.</summary>
    public static float[] Wood(string note, double decay = 0.016) =>
        Strike(note, attack: 0.0008, decay,
            [(0.5, 0.3, 1.2), (1, 1, 1), (1.58, 0.5, 0.6), (2.41, 0.32, 0.42), (3.9, 0.16, 0.25), (5.6, 0.07, 0.15)]);

    public static float[] Marimba(string note, double decay = 0.12) =>
        Strike(note, attack: 0.002, decay, [(1, 1, 1), (3.98, 0.22, 0.25), (9.2, 0.04, 0.08)]);

    /// <summary>A music box's tine, with a second one a hair out of tune that makes it shimmer.</summary>
    public static float[] Bell(string note, double decay = 0.35) =>
        Strike(note, attack: 0.003, decay, [(1, 1, 1), (1.002, 0.25, 1), (2, 0.2, 0.55), (3.01, 0.08, 0.3), (5.43, 0.04, 0.1)]);

    public static float[] Coin(string note, double decay = 0.05) =>
        Strike(note, attack: 0.001, decay, [(1, 1, 1), (1.007, 0.4, 1), (1.72, 0.35, 0.6), (2.33, 0.22, 0.5), (3.1, 0.08, 0.3)]);

    /// <summary>A piano played through felt.</summary>
    public static float[] Felt(string note, double decay = 1.1) =>
        Strike(note, attack: 0.009, decay,
            [(1, 1, 1), (2.001, 0.42, 0.6), (3.004, 0.16, 0.4), (4.01, 0.07, 0.28), (5.02, 0.025, 0.2)]);

    /// <summary>A held tone that swells and ebbs.</summary>
    public static float[] Pad(string note, double seconds, double detune)
    {
        double turn = Math.Tau * Hertz(note) * (1 + detune);
        return Sample(seconds, time =>
            Ramp(2 * Math.Min(time, seconds - time) / seconds) * (Math.Sin(turn * time) + 0.2 * Math.Sin(2 * turn * time)));
    }

    /// <summary>A breath of air whose pitch glides.</summary>
    public static float[] Swish(double seconds, double fromHertz, double toHertz)
    {
        const double Damping = 0.5;
        var noise = new Random(1);
        double low = 0, band = 0, soft = 0;
        return Sample(seconds, time =>
        {
            double tuning = Math.Tau * fromHertz * Math.Pow(toHertz / fromHertz, time / seconds) / Track.Rate;
            low += tuning * band;
            band += tuning * (noise.NextDouble() * 2 - 1 - low - Damping * band);
            soft += tuning * (band - soft);
            return soft * Ramp(2 * Math.Min(time, seconds - time) / seconds);
        });
    }

    /// <summary>Rises smoothly from 0 to 1 as its argument does.</summary>
    public static double Ramp(double share) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(share, 0, 1));

    static double Hertz(string note)
    {
        const double ConcertA = 440;
        const string Octave = "C.D.EF.G.A.B";
        int semitones = Octave.IndexOf(note[0]) - Octave.IndexOf('A') - (note[1] == 'b' ? 1 : 0) + (note[^1] - '4') * Octave.Length;
        return ConcertA * Math.Pow(2, (double)semitones / Octave.Length);
    }

    /// <summary>Each partial's pitch and decay are multiples of the note's.</summary>
    static float[] Strike(string note, double attack, double decay, (double Pitch, double Level, double Decay)[] partials)
    {
        double turn = Math.Tau * Hertz(note), seconds = Lifetimes * decay;
        return Sample(seconds, time =>
        {
            double sum = 0;
            foreach (var partial in partials)
                sum += partial.Level * Math.Exp(-time / (decay * partial.Decay)) * Math.Sin(turn * partial.Pitch * time);
            return sum * Ramp(Math.Min(time / attack, (seconds - time) / decay));
        });
    }

    static float[] Sample(double seconds, Func<double, double> wave)
    {
        var samples = new float[(int)(seconds * Track.Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)wave((double)i / Track.Rate);
        return samples;
    }
}
