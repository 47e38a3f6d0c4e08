/*
 * Connects the game with the privacy page. OnStart creates the platform view and registers one
 * handler per message name in a static table. Messages come in through OnJsCall, which splits name
 * and argument, or through Dispatch, which gets them apart, and both look the handler up in that
 * table. Deleting the player's data ends with the game closing.
 */
using System.Globalization;

namespace PrivacyWebViewTools;

/// <summary>
/// Opens the privacy page over the game and acts on the page's messages, among them the deletion of the player's data.
/// </summary>
public sealed class WebViewTools : Component
{
    /// <summary>
    /// These names are the table's keys and are matched exactly; a message spelled otherwise finds
    /// no handler.
    /// </summary>
    public const string OPEN_WEB_STATE = "OpenWebSate";
    public const string DELETE_PLAYER_DATA = "DeletePlayerData";
    public const string OPEN_EMAIL = "OpenEmail";

    const string DeletionMark = "_delete";
    const float QuitDelaySeconds = 0.3f;

    /// <summary>
    /// Null until OnStart, so opening or closing the page before then does nothing.
    /// </summary>
    ViewTools? viewTools;

    /// <summary>
    /// Static because IosViewTools' callbacks reach it without a component.
    /// </summary>
    static Dictionary<string, Action<string?>> jsActionsDic => PerRun<Handlers>.Value;

    public void OpenPrivacyWeb(string path, string isGdpr, string language, string privacyUrl) =>
        viewTools?.OpenPrivacyWeb(path, isGdpr, language, privacyUrl);

    public void CloseHtml() => viewTools?.CloseHtml();

    /// <summary>
    /// A second handler under the same name replaces the first.
    /// </summary>
    public void RegistJsInterfaceAction(string interfaceName, Action<string?> handler) => jsActionsDic[interfaceName] = handler;

    /// <summary>Takes a message of the form "name" or "name?argument".</summary>
    public void OnJsCall(string msg)
    {
        Log.Info("WebViewTools:js call engine: " + msg);
        try
        {
            // Splits at the first question mark only: "OpenEmail?a?b" gives "OpenEmail" and "a?b".
            // Without one the handler gets null, and an unknown name is ignored.
            string[] parts = msg.Split('?', 2);
            jsActionsDic.GetValueOrDefault(parts[0])?.Invoke(parts.ElementAtOrDefault(1));
        }
        catch (Exception)
        {
            Log.Error($"WebViewTools：Wrong JS Msg [{msg}]");
        }
    }

    public void OpenWebSate(string msg) => Dispatch(OPEN_WEB_STATE, msg);

    public void DeletePlayerData(string msg) => Dispatch(DELETE_PLAYER_DATA, msg);

    public void OpenEmail(string msg) => Dispatch(OPEN_EMAIL, msg);

    /// <summary>
    /// Has no catch of its own, unlike OnJsCall, so a handler's exception reaches the caller and
    /// the log line is skipped.
    /// </summary>
    internal static void Dispatch(string name, string msg)
    {
        jsActionsDic.GetValueOrDefault(name)?.Invoke(msg);
        string title = name switch { OPEN_WEB_STATE => "open web state", DELETE_PLAYER_DATA => "Delete Player Data", _ => "openEmail" };
        Log.Info($"WebViewTools:{title}:{msg}");
    }

    protected override void OnStart()
    {
        viewTools = new AndroidViewTools(Object.FullPath);
        RegistJsInterfaceAction(OPEN_WEB_STATE, state => Log.Info("OpenWebState_GameCallback:" + state));
        RegistJsInterfaceAction(DELETE_PLAYER_DATA, DeletePlayerData_GameCallback);
        RegistJsInterfaceAction(OPEN_EMAIL, OpenEmail_GameCallback);
    }

    protected override void OnDestroy() => Log.Info("krv ondestroy");

    static void OpenEmail_GameCallback(string? argument)
    {
        Log.Info("OpenEmail_GameCallback:" + argument);
        MySdkTool.GetInstance().PrivacySendEmail();
    }

    static void DeletePlayerData_GameCallback(string? argument)
    {
        Log.Info("DeletePlayerData_GameCallback:" + argument);
        UserFileData.GetInstance().ClearAllForGood();
        // The new id is built from the current one, so it is read and set before the SDK's data is
        // cleared.
        ZKSDK.setTGADistinctID(Renewed(MySdkTool.GetInstance().GetTGADistinctID()));
        ZKSDK.clearZKSDKAllData();

        // Not a task of this component: the exit must come even if the settings screen closes meanwhile.
        CoroutineManager.GetInstance().After(QuitDelaySeconds, () => Stage.Current.RequestExit());
    }

    /// <summary>The analytics id with its count of deletions raised by one.</summary>
    static string Renewed(string id)
    {
        int mark = id.IndexOf(DeletionMark, StringComparison.Ordinal);
        // "abc" becomes "abc_delete1" and "abc_delete1" becomes "abc_delete2". If no number
        // follows the mark, a new mark is appended. Adding 1L makes the sum a long, so the largest
        // int does not overflow.
        return mark >= 0 && int.TryParse(id.AsSpan(mark + DeletionMark.Length), CultureInfo.InvariantCulture, out int deletions)
            ? id[..mark] + DeletionMark + GameEvent.Text(deletions + 1L)
            : id + DeletionMark + "1";
    }

    /// <summary>
    /// A type of its own keeps PerRun&lt;Handlers&gt; apart from any other dictionary of the same
    /// shape.
    /// </summary>
    sealed class Handlers : Dictionary<string, Action<string?>>;
}
