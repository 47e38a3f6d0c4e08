namespace Jigsaw.Game.Content.Downloads;

/// <summary>
/// Ends a body that has all but stopped coming. No single read of a server that sends a byte now and then waits long, yet the
/// file never ends and the queue behind it waits for ever: so too few bytes in any window of time end the transfer.
/// </summary>
sealed class ProgressDeadline : IDisposable
{
    /// <summary>Half a kilobyte a second, which a phone on a poor line still gives, while a stalled server gives nothing.</summary>
    public const int LeastBytes = 16384;

    public static readonly TimeSpan Window = TimeSpan.FromSeconds(30);

    readonly Lock gate = new();
    readonly CancellationTokenSource expiry;
    readonly ITimer timer;
    long bytesInWindow;
    bool isDisposed;

    public ProgressDeadline(TimeProvider time, CancellationToken stopping)
    {
        expiry = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        timer = time.CreateTimer(_ => CloseWindow(), null, Window, Window);
    }

    /// <summary>Cancelled when the window closes with too little, or when the transfer is stopped.</summary>
    public CancellationToken Token => expiry.Token;

    /// <summary>What ended the transfer, once the window has closed with too little.</summary>
    public string? Reason { get; private set; }

    public void Count(int bytes) => Interlocked.Add(ref bytesInWindow, bytes);

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            timer.Dispose();
            expiry.Dispose();
        }
    }

    void CloseWindow()
    {
        long bytes = Interlocked.Exchange(ref bytesInWindow, 0);
        lock (gate)
        {
            if (isDisposed || bytes >= LeastBytes)
                return;
            Reason = $"only {bytes} bytes came in {Window.TotalSeconds:0} s, fewer than the {LeastBytes} that a download needs to go on";
            expiry.Cancel();
        }
    }
}
