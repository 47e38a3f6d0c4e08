/*
 * Answers network checks from Device on each call, with nothing cached.
 */
namespace Jigsaw.Game.Pending;

public sealed class DownloadManager : MonoSingleton<DownloadManager>
{
    public bool CheckNetworkActive() => Device.IsNetworkReachable;
}
