/*
 * Passes the chosen language to LocalizationHelper and keeps no copy of it.
 */
namespace Jigsaw.Game.Pending;

public sealed class LocalizationManager : MonoSingleton<LocalizationManager>
{
    public void SetGameLauguage(LocalizationHelper.GameLauguage language) => LocalizationHelper.GetInstance().LoadConfig(language);
}
