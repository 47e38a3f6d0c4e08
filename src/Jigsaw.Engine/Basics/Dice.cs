namespace Jigsaw.Engine.Basics;

/// <summary>The run's random generator. Main thread only.</summary>
public static class Dice
{
    public static void Seed(int seed) => PerRun<Random>.Value = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="end"/>.</summary>
    public static int Roll(int min, int end) => end <= min ? min : PerRun<Random>.Value.Next(min, end);

    public static float Between(float min, float max) => float.Lerp(min, max, PerRun<Random>.Value.NextSingle());
}
