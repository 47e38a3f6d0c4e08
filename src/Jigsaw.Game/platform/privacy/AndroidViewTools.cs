namespace PrivacyWebViewTools;

/// <summary>Shows the privacy page through the installed platform services.</summary>
public sealed class AndroidViewTools : ViewTools
{
    readonly IServiceClass? ajo = PlatformBridge.FindClass(ServiceClasses.PrivacyView);

    /// <param name="objectName">The full name of the scene object that receives the page's messages.</param>
    public AndroidViewTools(string objectName) => ajo.Send("registCallBackGameObjectName", objectName);

    public override void OpenPrivacyWeb(string path, string isGdpr, string language, string privacyUrl) =>
        ajo.Send("openPrivacyWeb", path, isGdpr, language, privacyUrl);

    public override void CloseHtml() => ajo.Send("closeHtml");
}
