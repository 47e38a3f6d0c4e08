using System.Globalization;

namespace Jigsaw.Game.UI.Texts;

/// <summary>
/// The texts of the code-built screens by id, and the choice of language. A change re-texts every label that was set by id.
/// </summary>
public sealed partial class TextUtility : SingleInstanceMode<TextUtility>
{
    public const string KEY_FORMAT = "{0}_{1}";
    public const string KEY_FORMAT_1 = "z_{0}";
    public const string ATTRIBUTE = "Text";
    public const string NULL = "null";

    const string LanguageKey = "CURRENT_LANGUAGE";
    const string LocalTable = "LauguageConfig_EN";
    const string RemoteTable = "LauguageConfig_EN_Atlas";
    const int LabelsBetweenSweeps = 512;

    readonly Dictionary<Label, TextConfig> ConfigCache = [];
    CSVTable? LocalConfig;
    CSVTable? RemoteConfig;
    string DataKey = "";
    int nextSweep = LabelsBetweenSweeps;

    TextUtility() { }

    public enum Language
    {
        ZH,
        KR,
        JP,
        FR,
        EN,
        PT,
        ES,
        DE,

        /// <summary>In a lookup, the current language.</summary>
        Null,
    }

    public MissionHandler OnRegionChange { get; } = new();

    /// <summary>The language that the player chose, or else the system's.</summary>
    public Language CurrentLanguage
    {
        get => UserFileData.GetInstance().GetIntForKey(LanguageKey, -1) is >= 0 and < (int)Language.Null and var chosen
            ? (Language)chosen
            : SystemLanguage;
        set => UserFileData.GetInstance().SetIntForKey(LanguageKey, (int)value);
    }

    static Language SystemLanguage => Device.SystemLanguage switch
    {
        "Chinese" or "ChineseSimplified" or "ChineseTraditional" => Language.ZH,
        "Korean" => Language.KR,
        "Japanese" => Language.JP,
        "French" => Language.FR,
        "Portuguese" => Language.PT,
        "Spanish" => Language.ES,
        "German" => Language.DE,
        _ => Language.EN,
    };

    public static string KeyFormat<T>(string textID, T idArg) => Format(KEY_FORMAT, [textID, idArg]);

    public string GetTextData(string textID) => AquireData(Format(KEY_FORMAT_1, [textID]), Language.Null);

    public string GetTextData<T>(string textID, T idArg) => GetTextData(KeyFormat(textID, idArg));

    /// <summary>The text of an id with its placeholders filled.</summary>
    public string GetFormattedText(string textID, object?[]? arguments) => Format(GetTextData(textID), arguments);

    /// <summary>A cell of the built-in table, or else of the downloaded one. Every failure gives the empty text.</summary>
    public string AquireData(string key, Language language)
    {
        if ((LocalConfig?.DataObjDic.GetValueOrDefault(key) ?? RemoteConfig?.DataObjDic.GetValueOrDefault(key)) is not { } row)
        {
            // Names may still be on their way with the downloaded table.
            Log.Warning($"Text Config Error!!!  Required Data was not found  Key: {key}");
            return "";
        }
        string cell = row[language == Language.Null ? DataKey : Column(language)];
        return cell == NULL ? "" : cell.Replace(@"\n", "\n");
    }

    /// <summary>A month as the daily puzzles name it, such as "January 2037".</summary>
    public string GetMonthName(int year, int month) => GetFormattedText(KeyFormat(DATE_TIME_FORMAT, month - 1), [year]);

    public string GetPackageName(string id) =>
        GetTextData(PACKAGE_NAME, id) is { Length: > 0 } name ? name : AquireData(KeyFormat(PACKAGE_NAME, id), Language.EN);

    /// <summary>A package's type as the analytics name it, in English.</summary>
    public string? GetTypeName(string packageID)
    {
        DataManager.Instance.TryGetImagePackageData(packageID, out ImagePackageData? data);
        return data?.Activity switch
        {
            ImagePackageData.NoActivity or ImagePackageData.RewardActivity =>
                AquireData(Format(KEY_FORMAT_1, [KeyFormat(TYPE_NAME, data.ContentType)]), Language.EN),
            ImagePackageData.DailyActivity => "DailyPuzzle",
            _ => null,
        };
    }

    public void RefreshDataBase()
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_CSV;
        DataKey = Column(CurrentLanguage);
        if (AssetManager.GetInstance().LoadObject<TextAsset>(Bundle, Bundle, LocalTable) is { } asset)
            LocalConfig = CSVTable.CreateTable_AlterTrim(NULL, asset.Text);
        // The content manager cannot start before the boot bundles are in, and the texts may be needed earlier.
        if (ResourcesManager.HasInstance())
            RemoteConfig = ResourcesManager.GetInstance().csvTable.GetValueOrDefault(RemoteTable) ?? RemoteConfig;
    }

    public void ModifyCurrentLanguage(int languageID) => Log.Guard(() =>
    {
        var language = (Language)languageID;
        CurrentLanguage = language;
        LocalizationManager.GetInstance().SetGameLauguage(
            Enum.IsDefined(language) ? Enum.Parse<LocalizationHelper.GameLauguage>(language.ToString()) : default);
        DataKey = Column(CurrentLanguage);
        OnRegionChange.Invoke();
        RefreshAllText();
    });

    public void RegisterMissionOnRegionChange(Action? action, int priority = 0, MissionType type = MissionType.Constant) =>
        OnRegionChange.RegisterMission(action, type, priority);

    /// <summary>Remembers how a label was set, so that a change of language can set it again.</summary>
    public void TextRegister(Label component, string textID, LayoutAttribution attribution, float size, object?[]? arguments = null)
    {
        ConfigCache[component] = new(size, textID, attribution, arguments is [] ? null : arguments);
        if (ConfigCache.Count >= nextSweep)
            ForgetDestroyedLabels();
    }

    public void RefreshAllText()
    {
        ForgetDestroyedLabels();
        foreach ((Label label, TextConfig config) in ConfigCache)
        {
            string content = GetFormattedText(config.textID, config.textParams);
            if (content.Length == 0)
                Log.Info($"TextContent is not found !!! Key: {config.textID}");
            else
                LayoutUtility.SetFittedText(label, content, config.solution, config.sizeData, label.Color, label.Alignment);
        }
    }

    protected override void Initialize()
    {
        RefreshDataBase();
        UpdateHandler.Instance.RegisterMissionOnUpdate(RefreshDataBase);
    }

    static string Column(Language language) => language == Language.EN ? ATTRIBUTE : language.ToString();

    static string Format(string text, object?[]? arguments) =>
        arguments is null or [] ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);

    void ForgetDestroyedLabels()
    {
        foreach (Label gone in ConfigCache.Keys.Where(label => label.IsDestroyed).ToArray())
            ConfigCache.Remove(gone);
        nextSweep = ConfigCache.Count + LabelsBetweenSweeps;
    }

    readonly record struct TextConfig(float sizeData, string textID, LayoutAttribution solution, object?[]? textParams);
}
