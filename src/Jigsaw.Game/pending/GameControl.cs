/*
 * Keeps one login time in memory; it is 0 until set.
 */
namespace Jigsaw.Game.Pending;

public sealed class GameControl : MonoSingleton<GameControl>
{
    public long FirsLoginsSec { get; set; }
}
