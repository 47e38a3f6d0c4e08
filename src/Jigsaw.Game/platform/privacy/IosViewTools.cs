/*
 * Gives three page messages static entry points that forward their string to
 * WebViewTools.Dispatch, each under its own name. Opening, closing and SetCallBack have empty
 * bodies.
 */
namespace PrivacyWebViewTools;

/// <summary>The iOS side of the privacy page: it shows nothing, and only passes a native page's messages on.</summary>
public sealed class IosViewTools : ViewTools
{
    public delegate void OpenWebState(string state);
    public delegate void DeletePlayerData(string message);
    public delegate void OpenEmail(string message);

    /// <summary>
    /// Needs no instance, since the handlers sit in a static table. Until WebViewTools.OnStart has
    /// filled it, a message is only logged.
    /// </summary>
    public static void CallbackOpenWebState(string state) => WebViewTools.Dispatch(WebViewTools.OPEN_WEB_STATE, state);

    public static void CallbackDeletePlayerData(string message) => WebViewTools.Dispatch(WebViewTools.DELETE_PLAYER_DATA, message);

    public static void CallbackOpenEmail(string message) => WebViewTools.Dispatch(WebViewTools.OPEN_EMAIL, message);

    public override void OpenPrivacyWeb(string path, string isGdpr, string language, string privacyUrl) { }

    public override void CloseHtml() { }

    public void SetCallBack(OpenWebState openWebState, DeletePlayerData deletePlayerData, OpenEmail openEmail) { }
}
