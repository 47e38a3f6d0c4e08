namespace Jigsaw.Game.Content.Downloads;

// The transfer for the main thread: it waits from frame to frame while the body streams to disk beside it.
public sealed partial class DownloadFileMac
{
    const int HeadRetries = 3;
    const float HeadRetrySeconds = 30;
    const string WriteError = "写入文件错误";

    Exception? requestFailure;

    /// <summary>The steps of a frame task that ends when the transfer is complete or has failed.</summary>
    public IEnumerable<Wait> RunOverFrames()
    {
        if (Try("", CheckPaths))
            yield return Wait.For(AskForLength());
        if (_state == DownloadMacState.Download && _curSize != _allSize)
            yield return Wait.For(FetchBody());
        DisposeRequest();
        client.Dispose();
        if (_state != DownloadMacState.Error)
            Finish();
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
            Fail(RequestError + requestFailure.Message);
        }
        else if (_respone!.Content.Headers.ContentLength is not (> 0 and var length))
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
        // A game that quits meanwhile stops the copy and leaves what has arrived to a later run.
        using var quitting = new CancellationTokenSource();
        Task<Exception?> storing = Task.Run(StoreBody);
        try
        {
            yield return Wait.Until(() => storing.IsCompleted);
        }
        finally
        {
            quitting.Cancel();
        }
        // The manager reads the state on the main thread, so the failure is set here, once nothing is left of it on disk.
        if (storing.Result is { } failure)
        {
            DiscardTempFile();
            Fail(TransferError + failure.Message);
        }

        Exception? StoreBody()
        {
            try
            {
                using Stream body = _respone?.Content.ReadAsStream() ?? throw requestFailure!;
                return Store(_respone, block => ReadBlock(body, block, quitting.Token)) ? null : new IOException(WriteError);
            }
            catch (Exception error)
            {
                return error;
            }
        }
    }

    IEnumerable<Wait> SendOverFrames(HttpMethod method, long? from = null)
    {
        DisposeRequest();
        Task<HttpResponseMessage> answer = Ask();
        yield return Wait.Until(() => answer.IsCompleted);
        _respone = answer.IsCompletedSuccessfully ? answer.Result : null;
        requestFailure = answer.IsCompletedSuccessfully ? null : answer.Exception?.InnerException ?? new TimeoutException();

        async Task<HttpResponseMessage> Ask()
        {
            using HttpRequestMessage request = Request(method, from);
            // Only the headers: the body is read block by block, never held whole.
            return (await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false))
                .EnsureSuccessStatusCode();
        }
    }
}
