namespace Demo;

/// <summary>Stops frame tasks through handles that may be empty.</summary>
public static class CoroutineExtension
{
    public static void Stop(FrameTask? task) => task?.Stop();
}
