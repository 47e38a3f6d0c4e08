namespace Jigsaw.Game.Content.Downloads;

/// <summary>How far one transfer has come.</summary>
public enum DownloadMacState
{
    None,

    /// <summary>Asking the server for the file's length.</summary>
    ResetSize,
    Download,
    Md5,
    Complete,
    Error,
}
