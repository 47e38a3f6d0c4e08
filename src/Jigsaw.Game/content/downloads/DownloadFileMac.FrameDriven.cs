namespace Jigsaw.Game.Content.Downloads;

// The transfer for the main thread: it waits from frame to frame while the body streams to disk beside it.
public sealed partial class DownloadFileMac
{
    const int HeadRetries = 3;
    const float HeadRetrySeconds = 30;
    const string WriteError = "写入文件错误";

    // The copy ends at its next block once stopped; a disk that hangs must still not keep the game from quitting.
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    readonly CancellationTokenSource stopping = new();
    Exception? requestFailure;
    Task<Exception?>? storing;

    /// <summary>The steps of a frame task that ends when the transfer is complete or has failed.</summary>
    public IEnumerable<Wait> RunOverFrames()
    {
        try
        {
            if (Try("", CheckPaths))
                yield return Wait.For(AskForLength());
            if (_state == DownloadMacState.Download && _curSize != _allSize)
                yield return Wait.For(FetchBody());
        }
        finally
        {
            // Also when the task is stopped midway.
            stopping.Cancel();
            DisposeRequest();
            client.Dispose();
        }
        if (_state != DownloadMacState.Error)
            Finish();
    }

    /// <summary>
    /// Stops the copy and waits until it has let go of the temporary file, which the next run may resume. Frame tasks are not
    /// stepped again after the quit, so this is the last that the transfer does.
    /// </summary>
    public void Abandon()
    {
        stopping.Cancel();
        Attempt.Run(() => storing?.Wait(StopPatience));
        DisposeRequest();
        client.Dispose();
    }

    IEnumerable<Wait> AskForLength()
    {
        _state = DownloadMacState.ResetSize;
        yield return Wait.For(SendOverFrames(HttpMethod.Head));
        for (int retry = 0; retry < HeadRetries && requestFailure is not null; retry++)
        {
            yield return Wait.Seconds(HeadRetrySeconds);
            yield return Wait.For(SendOverFrames(HttpMethod.Head));
        }

        if (requestFailure is not null)
        {
            Fail(RequestError, requestFailure);
        }
        else if (_respone!.Content.Headers.ContentLength is not { } length)
        {
            Fail(LengthError + NoLength);
        }
        else if (length <= 0)
        {
            Fail(LengthIsZero);
        }
        else if (Try("", () => BeginTransfer(length)) && _curSize > length)
        {
            DiscardTempFile();
            Fail(TempFileTooLong);
        }
    }

    IEnumerable<Wait> FetchBody()
    {
        yield return Wait.For(SendOverFrames(HttpMethod.Get, from: _curSize));
        Task<Exception?> copy = storing = threads.RunBeside(StoreBody);
        yield return Wait.Until(() => copy.IsCompleted);
        // The manager reads the state on the main thread, so the failure is set here, once nothing is left of it on disk.
        if (copy.Result is { } failure)
        {
            DiscardTempFile();
            Fail(TransferError, failure);
        }
    }

    Exception? StoreBody()
    {
        try
        {
            using var deadline = new ProgressDeadline(time, stopping.Token);
            using Stream body = _respone?.Content.ReadAsStream() ?? throw requestFailure!;
            return Store(_respone, block => ReadBlock(body, block, deadline), stopping.Token) ? null
                : new IOException($"{WriteError}: the body ended after {_curSize} of {_allSize} bytes");
        }
        catch (Exception error)
        {
            return error;
        }
    }

    IEnumerable<Wait> SendOverFrames(HttpMethod method, long? from = null)
    {
        DisposeRequest();
        Task<HttpResponseMessage> answer = Ask();
        yield return Wait.Until(() => answer.IsCompleted);
        _respone = answer.IsCompletedSuccessfully ? answer.Result : null;
        requestFailure = answer.IsCompletedSuccessfully ? null : answer.Exception?.InnerException ?? NoAnswer();

        async Task<HttpResponseMessage> Ask()
        {
            using HttpRequestMessage request = Request(method, from);
            using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(TimeOutWait), time);
            using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, stopping.Token);
            // Only the headers: the body is read block by block, never held whole.
            return (await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, either.Token).ConfigureAwait(false))
                .EnsureSuccessStatusCode();
        }
    }
}
