/*
 * Defines the preview list's shared state and actions: the package on show, its cells and the
 * pending download failure popup.
 */
namespace Jigsaw.Game.Pending;

public abstract class PreviewContentUIOperator : Operator
{
    public ImagePackageData? Data { get; set; }

    /// <summary>
    /// Starts as error, so it does not pass for a real status before being set.
    /// </summary>
    public ImagePackageStatus OnEnterStatus { get; set; } = ImagePackageStatus.error;

    public List<PreviewUI> ShownContent { get; } = [];

    public PopupRequest? DownloadFailRequest { get; set; }

    public abstract void RefreshContent(string packageID);

    public abstract void OpenDownloadPrompt();

    public abstract void Reset();
}
