/*
 * Accepts requests to open a view by type, without opening one.
 */
namespace Jigsaw.Game.Pending;

public sealed class GameUIManager : MonoSingleton<GameUIManager>
{
    public void OpenView(Type viewType, object? param = null) { }
}
