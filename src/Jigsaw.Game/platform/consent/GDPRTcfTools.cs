namespace Jigsaw.Game.Platform;

/// <summary>Reports, once per installation, which choice the stored TCF version 2 consent string records.</summary>
public sealed class GDPRTcfTools : MonoSingleton<GDPRTcfTools>
{
    const string SentKey = "GDPR_TCF_HAVE_SEND";
    const int ConsentScreenLowBits = 106;
    const int ContinueScreen = 1;

    // Special feature 1, consent to purposes 1 to 10, and legitimate interest in purposes 2, 3 and 5 to 10.
    static readonly IReadOnlyList<int> AcceptAllBits = [140, .. Enumerable.Range(152, 10), 177, 178, .. Enumerable.Range(180, 6)];

    IServiceClass? engineAndroidGDPRTcfTools = PlatformBridge.FindClass(ServiceClasses.ConsentString);

    /// <summary>The core segment of a consent string as a text of '0' and '1'.</summary>
    public static string String2Unicode(string source)
    {
        string core = source.Split('.')[0].Replace('_', '/').Replace('-', '+');
        core = core.PadRight((core.Length + 3) / 4 * 4, '=');

        // The string is personal data, and so are its bits: only their lengths go to the log.
        Log.Info("KRV lenth: " + core.Length);
        string bits = string.Concat(Convert.FromBase64String(core).Select(each => each.ToString("B8")));
        Log.Info($"KRV UNICODE: {bits.Length} bits");
        return bits;
    }

    public static void SendPrivacyEvent(string str)
    {
        int consentScreen = Convert.ToInt32(str.Substring(ConsentScreenLowBits, 2), fromBase: 2);
        Log.Info("KRV consentScreen : " + consentScreen);
        if (consentScreen == ContinueScreen)
        {
            Log.Info("KRV Is continue");
            Report("Continue");
            return;
        }

        int refused = AcceptAllBits.FirstOrDefault(position => str[position] == '0', -1);
        if (refused >= 0)
            Log.Info("KRV pos :" + refused);
        Report(refused < 0 ? "Accept All" : "Confirm choice");
        Log.Info($"KRV Is Accept All :{refused < 0}");
    }

    public IServiceClass? getEngineAndroidGDPRTcfToolsJavaClass() =>
        engineAndroidGDPRTcfTools ??= PlatformBridge.FindClass(ServiceClasses.ConsentString);

    public string? GetTcfString() => getEngineAndroidGDPRTcfToolsJavaClass().Ask<string?>("getTcfString");

    public void HandleGDPRAbout()
    {
        if (Preferences.GetInt(SentKey) != 1 && GetTcfString() is { Length: > 0 } consent)
            SendPrivacyEvent(String2Unicode(consent));
    }

    static void Report(string button)
    {
        MySdkTool.GetInstance().MyTgaEvent("wyx_GDPR_TCF", ["button"], [button]);
        Preferences.Set(SentKey, 1);
    }
}
