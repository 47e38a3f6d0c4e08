namespace Jigsaw.Game.Content.Resources;

/// <summary>The codes that a picture request's state callback hears, each with a value.</summary>
public static class LoadState
{
    /// <summary>Not on the device; its download is queued.</summary>
    public const int Queued = 0;

    /// <summary>On the device and being loaded, or delivered. The value is 1.</summary>
    public const int Available = 1;

    /// <summary>A newer version is on its way, and takes effect at the next start.</summary>
    public const int Updating = 2;

    /// <summary>The download failed, or the file is missing or broken.</summary>
    public const int Failed = 3;

    /// <summary>The value is the share that has arrived.</summary>
    public const int Downloading = 4;

    /// <summary>The download has finished. The value is 1.</summary>
    public const int Downloaded = 5;

    /// <summary>Reports a code that has a fixed value. One caller's error must not keep the others from hearing.</summary>
    internal static void Report(this Action<int, float>? state, int code) =>
        Log.Guard(() => state?.Invoke(code, code is Available or Downloaded ? 1 : -1));
}
