namespace Jigsaw.Builder.Pictures.Kit;

/// <summary>Seeded chance that comes out the same on every machine and runtime.</summary>
sealed class Dice
{
    ulong state;

    public Dice(string seed)
    {
        foreach (char letter in seed)
            state = Scramble(state + letter);
    }

    /// <summary>From 0 up to 1.</summary>
    public float Next() => (Scramble(state += 0x9E3779B97F4A7C15) >> 40) / (float)(1 << 24);

    public float Range(float from, float to) => from + (to - from) * Next();

    /// <summary>From minus to plus <paramref name="reach"/>.</summary>
    public float Spread(float reach) => Range(-reach, reach);

    /// <summary>Both ends are included.</summary>
    public int Int(int from, int to) => from + (int)(Next() * (to - from + 1));

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(params T[] choices) => choices[Int(0, choices.Length - 1)];

    /// <summary>The colour as a hand would mix it again: slightly off in lightness and hue.</summary>
    public Colour Vary(Colour colour, float amount = 0.08f) => colour.Tone(Spread(amount)).Turn(Spread(amount * 60));

    /// <summary>Points spread evenly but irregularly over an area, from top to bottom so that nearer things are painted last.</summary>
    public List<Vector2> Scatter(float left, float top, float right, float bottom, float spacing)
    {
        List<Vector2> points = [];
        for (int row = 0; top + row * spacing * 0.87f <= bottom; row++)
        {
            for (float x = left + row % 2 * spacing / 2; x <= right; x += spacing)
                points.Add(new(x + Spread(spacing * 0.38f), top + row * spacing * 0.87f + Spread(spacing * 0.38f)));
        }
        return [.. points.OrderBy(point => point.Y)];
    }

    /// <summary>A smooth random function between -1 and 1, with hills about a wavelength apart.</summary>
    public Func<float, float> Wave(float wavelength)
    {
        float a = Range(0, MathF.Tau), b = Range(0, MathF.Tau), c = Range(0, MathF.Tau), k = MathF.Tau / wavelength;
        return x => 0.62f * MathF.Sin(x * k + a) + 0.27f * MathF.Sin(x * k * 1.83f + b) + 0.11f * MathF.Sin(x * k * 3.7f + c);
    }

    static ulong Scramble(ulong bits)
    {
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
