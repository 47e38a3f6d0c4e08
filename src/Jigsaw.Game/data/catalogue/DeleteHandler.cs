namespace Jigsaw.Game.Data.Catalogue;

/// <summary>The switch of the home grid's delete mode.</summary>
public sealed class DeleteHandler : SingleInstanceMode<DeleteHandler>
{
    // When the selection passes between cells, the old one asks to close and the new one to stay open; the delay lets the second win.
    const float CloseDelaySeconds = 0.05f;

    DeleteHandler() { }

    public bool IsOpened { get; set; }

    public Action? OpenFunction { get; set; }

    public Action? CloseFunction { get; set; }

    /// <summary>The delayed close, while one is pending.</summary>
    public FrameTask? CloseHandler { get; set; }

    public void RegistOpenFunction(Action? callback, bool append = false) => OpenFunction = append ? OpenFunction + callback : callback;

    public void RegistCloseFunction(Action? callback) => CloseFunction = callback;

    public void Open()
    {
        CancelPendingClose();
        if (IsOpened)
            return;
        IsOpened = true;
        Log.Guard(OpenFunction);
    }

    public void Close(bool instant)
    {
        if (!IsOpened)
            return;
        CancelPendingClose();
        if (instant)
            SwitchOff();
        else
            CloseHandler = ThreadTool.Instance.DelayCoroutine(CloseDelaySeconds, SwitchOff);
    }

    void SwitchOff()
    {
        CloseHandler = null;
        IsOpened = false;
        Log.Guard(CloseFunction);
    }

    void CancelPendingClose()
    {
        CloseHandler?.Stop();
        CloseHandler = null;
    }
}
