/*
 * Holds the names to pass to PlatformBridge.FindClass; the installed platform services look them
 * up as text, so both sides must agree on the exact spelling.
 */
namespace Jigsaw.Game.Platform;

/// <summary>The names under which the platform offers its services.</summary>
public static class ServiceClasses
{
    public const string Sdk = "com.tvrn.sdk.base.ZKSDK";
    public const string Application = "com.briskel.gameframework.EngineAndroidToolExtra";
    public const string SupportDesk = "com.briskel.helpshift.HelpshiftHelper";
    public const string ConsentString = "com.briskel.GDPRTcf.GDPRTcfTools";
    public const string PrivacyView = "com.briskel.privacywebtools.WebViewTools";
}
