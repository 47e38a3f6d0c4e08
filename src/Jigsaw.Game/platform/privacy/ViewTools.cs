namespace PrivacyWebViewTools;

/// <summary>What a platform must offer to show the privacy page.</summary>
public abstract class ViewTools
{
    public abstract void OpenPrivacyWeb(string path, string isGdpr, string language, string privacyUrl);

    public abstract void CloseHtml();
}
