/*
 * Holds the Yandex ids that PlayEvent pairs with BiEvent ids for board actions.
 */
namespace Jigsaw.Game.Platform;

public static partial class YandexEvent
{
    public const int EdgeFilterUsed = 23, TrayEmptied = 24, BoardCleared = 25;
    public const int TraySlid = 119, PieceDropped = 120, PiecesJoined = 121, PiecePlaced = 122, ZoomedIn = 123;
}
