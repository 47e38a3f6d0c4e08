/*
 * Returns all-zero progress for every package and picture, without reading a file.
 */
namespace Jigsaw.Game.Pending;

public sealed class GameDataToFileCtrl : MonoSingleton<GameDataToFileCtrl>
{
    public ProgressSimpleData GetSimpleData(string packageID, int picIndex) => default;
}
