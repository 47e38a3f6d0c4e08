using System.Globalization;

namespace Jigsaw.Engine.Hosting;

/// <summary>What the engine needs from the machine it runs on: the desktop window, or a test.</summary>
public interface IDevice
{
    /// <summary>The game's fixed screen in pixels, whatever the size of the window.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The folder that the game may write to.</summary>
    string DataPath { get; }

    /// <summary>The installation's read-only content.</summary>
    string ContentPath { get; }

    TimeProvider Time { get; }

    /// <summary>The system's locale, such as "de-DE"; empty when it has none.</summary>
    string Locale { get; }

    bool IsNetworkReachable { get; }

    void OpenLink(Uri address);
}

/// <summary>The device of the current run.</summary>
public static class Device
{
    public static string DataPath => Current.DataPath;
    public static string ContentPath => Current.ContentPath;
    public static string Locale => Current.Locale;
    public static bool IsNetworkReachable => Current.IsNetworkReachable;

    /// <summary>The system's language by its English name; "English" when it is unknown.</summary>
    public static string SystemLanguage => LocaleParts switch
    {
        ["zh", .. var rest] => rest.Any(part => part is "hant" or "tw" or "hk" or "mo") ? "ChineseTraditional" : "ChineseSimplified",
        ["de", ..] => "German",
        ["es", ..] => "Spanish",
        ["fr", ..] => "French",
        ["it", ..] => "Italian",
        ["ja", ..] => "Japanese",
        ["ko", ..] => "Korean",
        ["pt", ..] => "Portuguese",
        ["ru", ..] => "Russian",
        _ => "English",
    };

    /// <summary>The locale's two-letter country in capitals; empty when it names none.</summary>
    public static string Country => LocaleParts.Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "";

    static IDevice Current => Stage.Current.Device;

    static string[] LocaleParts => Locale.ToLower(CultureInfo.InvariantCulture).Split('.', '@')[0].Split('-', '_');

    /// <summary>Opens a web or mail address outside the game. Any other address is refused.</summary>
    public static bool OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{address}\": only http, https and mailto addresses are opened.");
            return false;
        }
        Current.OpenLink(uri);
        return true;
    }
}
