/*
 * Loads the English text table on the first request, keeps it, and formats the text found under a
 * key.
 */
namespace Jigsaw.Game.Pending;

/// <summary>Looks texts up in the current language.</summary>
public sealed class LocalizationHelper : MonoSingleton<LocalizationHelper>
{
    CSVTable? table;

    public string GetText(string key, params object[] args)
    {
        table ??= CSVDataHelper.GetInstance().LoadFromAssetBundle("csvconfig", "csvconfig", "LauguageConfig_EN");
        // A missing key gives an empty text. The cell writes a line break as a backslash and an n,
        // turned into a real one here before the arguments fill {0}, {1} and so on.
        return string.Format(table[key]?["Text"].Replace("\\n", "\n") ?? "", args);
    }
}
