using System.Runtime.InteropServices;

namespace Jigsaw.Services.Sdk;

/// <summary>The questions about the machine and the installed game.</summary>
static class DeviceCalls
{
    static readonly Version Version = typeof(GameSettings).Assembly.GetName().Version!;

    static string VersionName => Version.ToString(3);

    /// <summary>Two digits each for the minor and the patch number: 1.2.3 is 10203.</summary>
    static int VersionCode => (Version.Major * 100 + Version.Minor) * 100 + Version.Build;

    public static void AddTo(ServiceClass sdk, IDevice device, Profile profile)
    {
        string country = Device.Country;
        sdk.Answer("GInPth", _ => device.DataPath);
        sdk.Answer("ZKgVe", _ => VersionCode);
        sdk.Answer(["ZKgVeN", "getSDKVersion"], _ => VersionName);
        sdk.Answer(["gCnCd", "getNC", "getNCMx"], _ => country);
        sdk.Answer(["gtLLua", "gtALLua"], _ => device.Locale);
        sdk.Answer("gDID", _ => profile.AnalyticsId);
        sdk.Answer(["getNtUTS", "getRNtUTS"], _ => device.Time.GetUtcNow().ToUnixTimeSeconds());
        sdk.Answer("gtAMy", _ => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);
        sdk.Answer("gtADk", _ => new DriveInfo(device.DataPath).AvailableFreeSpace);
        sdk.Answer("gElBd", _ => Description(device));

        // Without a connection no season is ever adopted; without notifications the game keeps asking for them.
        sdk.AnswerWhether(["iNCn", "ZKINcaE"], () => true);
    }

    static string Description(IDevice device) => $"""


        Jigsaw {VersionName} ({VersionCode})
        {RuntimeInformation.OSDescription}, {RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.FrameworkDescription}
        Screen {device.ScreenSize.X} x {device.ScreenSize.Y}, locale "{device.Locale}"
        """;
}
