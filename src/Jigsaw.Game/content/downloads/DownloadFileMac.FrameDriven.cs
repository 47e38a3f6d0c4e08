namespace Jigsaw.Game.Content.Downloads;

// The transfer for the main thread: it waits from frame to frame, and writes the body when all of it has arrived.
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
        if (!Try(TransferError, StoreBody))
            DiscardTempFile();

        void StoreBody()
        {
            using Stream body = _respone?.Content.ReadAsStream() ?? throw requestFailure!;
            if (!Store(_respone, block => body.Read(block)))
                throw new IOException(WriteError);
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
            return (await client.SendAsync(request).ConfigureAwait(false)).EnsureSuccessStatusCode();
        }
    }
}
