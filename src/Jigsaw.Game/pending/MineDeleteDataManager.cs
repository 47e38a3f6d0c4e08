/*
 * Shares one in-memory list of deleted entries; callers add and remove them.
 */
namespace Jigsaw.Game.Pending;

public sealed class MineDeleteDataManager : MonoSingleton<MineDeleteDataManager>
{
    public List<string> deleteList { get; } = [];
}
