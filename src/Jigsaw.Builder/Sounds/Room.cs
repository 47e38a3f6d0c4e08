namespace Jigsaw.Builder.Sounds;

/// <summary>Reverberation: eight delay lines that feed one another and lose their treble on the way.</summary>
static class Room
{
    /// <summary>In samples; primes, so that no two echoes keep coinciding.</summary>
    static readonly int[] Delays = [1051, 1327, 1619, 1901, 2251, 2617, 3001, 3457];

    const float TrebleKept = 0.55f;

    /// <summary>Adds a tail that takes <paramref name="seconds"/> to fall by 60 dB.</summary>
    public static Track InRoom(this Track track, double seconds, float wet)
    {
        float[][] lines = [.. Delays.Select(length => new float[length])];
        float[] feedback = [.. Delays.Select(length => (float)Math.Pow(0.001, length / (seconds * Track.Rate)))];
        var echoes = new float[Delays.Length];
        Vector2[] dry = [.. track.Samples];

        // A loop starts inside the tail of its own end.
        int runUp = track.IsLoop ? Math.Min(dry.Length, (int)(2 * seconds * Track.Rate)) : 0;
        for (int step = 0; step < runUp + dry.Length; step++)
        {
            int i = step - runUp;
            Vector2 input = dry[(i + dry.Length) % dry.Length], tail = default;
            for (int n = 0; n < lines.Length; n++)
                echoes[n] += (lines[n][step % Delays[n]] * feedback[n] - echoes[n]) * TrebleKept;

            // Taking twice the mean from each line mixes them all without gaining or losing energy.
            float shared = 2 * echoes.Sum() / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                int side = n % 2, sign = n / 2 % 2 * 2 - 1;
                lines[n][step % Delays[n]] = echoes[n] - shared + input[side];
                tail[side] += sign * echoes[n];
            }
            if (i >= 0)
                track.Samples[i] += tail * wet;
        }
        return track;
    }
}
