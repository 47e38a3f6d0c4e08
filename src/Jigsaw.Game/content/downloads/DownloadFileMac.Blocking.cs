namespace Jigsaw.Game.Content.Downloads;

// The transfer for a worker thread: it streams the body to disk block by block.
public sealed partial class DownloadFileMac
{
    const string LengthError = "获取文件长度出错 ", LengthIsZero = "获取文件长度为 0";
    const string LengthDiffers = "本地文件与线上文件长度不一致";

    // A body without a length, chunked or not, could go on for ever, and no share of it could be shown.
    const string NoLength = "the server sent no length for the file";

    /// <summary>Returns when the transfer is complete or has failed.</summary>
    public void Run()
    {
        _tryCount++;
        long length = 0;
        bool hasArrived = Try("", CheckPaths)
            && Try(RequestError, () => Send(from: null))
            && Try(LengthError, () => length = ReadLength())
            && Transfer(length);
        DisposeRequest();
        client.Dispose();
        if (hasArrived)
            Finish();
    }

    void Send(long? from)
    {
        DisposeRequest();
        using HttpRequestMessage request = Request(HttpMethod.Get, from);
        _respone = WaitForAnswer(
            cancellation => client.Send(request, HttpCompletionOption.ResponseHeadersRead, cancellation), ThreadTool.JobCancellation);
        _respone.EnsureSuccessStatusCode();
    }

    long ReadLength()
    {
        _state = DownloadMacState.ResetSize;
        long length = _respone!.Content.Headers.ContentLength ?? throw new IOException(NoLength);
        if (length == 0)
            Fail(LengthIsZero);
        return length;
    }

    bool Transfer(long length)
    {
        if (Try(TransferError, () => FetchRest(length)))
            return true;
        // What has arrived when the game quits is resumed by a later run.
        if (!ThreadTool.JobCancellation.IsCancellationRequested)
            DiscardTempFile();
        return false;
    }

    void FetchRest(long length)
    {
        BeginTransfer(length);
        if (_curSize == length)
            return;
        if (_curSize > 0 && _curSize > length)
            throw new IOException(TempFileTooLong);
        if (_curSize > 0)
            Send(from: _curSize);

        CancellationToken quitting = ThreadTool.JobCancellation;
        using var deadline = new ProgressDeadline(time, quitting);
        using Stream body = _respone!.Content.ReadAsStream();
        if (!Store(_respone, block => ReadBlock(body, block, deadline), quitting))
            throw new IOException($"{LengthDiffers}: the body ended after {_curSize} of {_allSize} bytes");
    }
}
