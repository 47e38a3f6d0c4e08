namespace Jigsaw.Bench;

/// <summary>The processor time that the whole process takes, as a share of one core.</summary>
static class CpuShare
{
    public static double While(Action action)
    {
        TimeSpan before = Environment.CpuUsage.TotalTime;
        double milliseconds = Statistics.MillisecondsOf(action);
        return 100 * (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / milliseconds;
    }
}
