/*
 * Adds three integer constants for downloads to the partial class YandexEvent.
 */
namespace Jigsaw.Game.Platform;

public static partial class YandexEvent
{
    public const int DownloadSmall = 109;
    public const int DownloadBig = 110;
    public const int DownloadTitlePage = 175;
}
