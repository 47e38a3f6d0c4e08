namespace Jigsaw.Game.Pending;

/// <summary>Looks texts up in the current language.</summary>
public sealed class LocalizationHelper : MonoSingleton<LocalizationHelper>
{
    public string GetText(string key, params object[] args) => key;
}
