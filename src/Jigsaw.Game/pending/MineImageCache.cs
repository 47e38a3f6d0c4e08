/*
 * Shares preview sprites and counts by string key; entries stay until a caller removes them.
 */
namespace Jigsaw.Game.Pending;

public sealed class MineImageCache : MonoSingleton<MineImageCache>
{
    public Dictionary<string, int> previewCacheCount { get; } = [];

    public Dictionary<string, List<Sprite>> previewCache { get; } = [];
}
