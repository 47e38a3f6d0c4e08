/*
 * Accepts listeners and start requests without effect; a listener is not called.
 */
namespace Jigsaw.Game.Pending;

public sealed class DownloadConfig : MonoSingleton<DownloadConfig>
{
    public void AddDownloadConfigSucListener(Action<CSVTable> listener) { }

    public void StartDownLoadConfig() { }
}
