using GameLauguage = Jigsaw.Game.UI.Texts.LocalizationHelper.GameLauguage;

namespace Jigsaw.Game.Core.Config;

/// <summary>Chooses the language: the player's stored choice, else the system's, else English.</summary>
public sealed class LocalizationManager : MonoSingleton<LocalizationManager>
{
    // The device's names of languages. A language is stored under the first of its names.
    static readonly IReadOnlyList<(string Name, GameLauguage Language)> Names =
    [
        ("German", GameLauguage.DE),
        ("English", GameLauguage.EN),
        ("Spanish", GameLauguage.ES),
        ("French", GameLauguage.FR),
        ("Japanese", GameLauguage.JP),
        ("Korean", GameLauguage.KR),
        ("Portuguese", GameLauguage.PT),
        ("ChineseSimplified", GameLauguage.ZH),
        ("ChineseTraditional", GameLauguage.ZH),
        ("Chinese", GameLauguage.ZH),
    ];

    /// <summary>The language in force; <see cref="GameLauguage.Null"/>, which reads as English, when we don't have it.</summary>
    public GameLauguage Current
    {
        get
        {
            string chosen = UserFileData.GetInstance().GetStringForKey(UserFileKey.gameLauguage);
            string name = chosen == "" ? Device.SystemLanguage : chosen;
            return Names.FirstOrDefault(each => each.Name == name).Language;
        }
    }

    /// <summary>Selects the table of interface texts.</summary>
    public void SystemUILauguage() => LocalizationHelper.GetInstance().LoadConfig(Current);

    /// <summary>Selects the table of picture names: this language's, else the English one, else the one in use stays.</summary>
    public void SystemAtlasLauguage()
    {
        if ((AtlasTable(Current) ?? AtlasTable(GameLauguage.EN)) is { } table)
            LocalizationAtlasHelper.GetInstance().LoadConfig(table);
    }

    /// <summary>Stores the choice, selects both tables and tells the screens.</summary>
    public void SetGameLauguage(GameLauguage language)
    {
        if (Names.FirstOrDefault(each => each.Language == language).Name is { } name)
            UserFileData.GetInstance().SetStringForKey(UserFileKey.gameLauguage, name);
        SystemUILauguage();
        SystemAtlasLauguage();
        try
        {
            Messenger.Broadcast(MessageName.REFRESH_LANGUAGE);
        }
        catch (Exception error)
        {
            Log.Info($"{MessageName.REFRESH_LANGUAGE}:{error}");
        }
    }

    static CSVTable? AtlasTable(GameLauguage language) =>
        ResourcesManager.GetInstance().csvTable.GetValueOrDefault($"LauguageConfig_{language}_Atlas");
}
