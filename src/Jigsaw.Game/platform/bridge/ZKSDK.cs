using System.Globalization;
using System.Text;

namespace BRISKEL.Tools.Wrapper;

/// <summary>
/// The bridge to the platform's SDK. It holds no game logic: each operation is one call by a short method code, allowed from
/// any thread, and fails when no services are installed.
/// </summary>
public static partial class ZKSDK
{
    public const string FEEDBACK_CONTENT_START = "mailto:";
    public const string FEEDBACK_CONTENT_CONNECTOR = "?subject=";
    public const string FEEDBACK_BODY_CONNECTOR = "&body=";

    const string EscapedInLinks = "@&;:<>=?'/\\!#%+$,{}|^[]\"`";

    static IServiceClass? androidClass;

    /// <summary>The handle of the SDK, or null when no services are installed.</summary>
    public static IServiceClass? getAndroidJavaClass() => androidClass ??= PlatformBridge.FindClass(ServiceClasses.Sdk);

    public static void subscribeEngineCallBackFunctions(int callbackType, string objectName, string methodName) =>
        Guarded(nameof(subscribeEngineCallBackFunctions), () => Send("sbUCBFns", callbackType, objectName, methodName));

    public static void ZKSDKDebugLog(string message) => Log.Info("ZKSDK EngineWrapper Debug " + message);

    /// <summary>Whether the SDK's version is at least <paramref name="ver"/>, as far as both have parts.</summary>
    public static bool isZKSDKVersionUpperEqual(string ver)
    {
        static string WithoutPrefix(string version) => version.StartsWith('v') ? version[1..] : version;
        static bool TryRead(string part, out int number) => int.TryParse(part, CultureInfo.InvariantCulture, out number);

        ver = WithoutPrefix(ver);
        foreach (var (ownPart, wantedPart) in WithoutPrefix(getZKSDKVersion()).Split('.').Zip(ver.Split('.')))
        {
            if (!TryRead(ownPart, out int own) || !TryRead(wantedPart, out int wanted))
            {
                Log.Error("-----isZKSDKVersionUpperEqual-----Invalid params on [isZKSDKVersionUpperEqual]:" + ver);
                return false;
            }

            if (own != wanted)
                return own > wanted;
        }

        return true;
    }

    /// <summary>Opens a prepared e-mail in the system's mail application.</summary>
    public static void emailTo(string body, string address, string subject) => Guarded(nameof(emailTo), () =>
        PlatformBridge.OpenAddress(
            FEEDBACK_CONTENT_START + address + FEEDBACK_CONTENT_CONNECTOR + Escape(subject) + FEEDBACK_BODY_CONNECTOR + Escape(body)));

    static string Escape(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(code => (char)code switch
    {
        ' ' => "+",
        var character when character is < ' ' or > '~' || EscapedInLinks.Contains(character) => $"%{code:x2}",
        var character => character.ToString(),
    }));

    static void Send(string method, params object?[] arguments) => getAndroidJavaClass().Send(method, arguments);

    static T Ask<T>(string method, params object?[] arguments) => getAndroidJavaClass().Ask<T>(method, arguments);

    static bool IsYes(string method) => Ask<int>(method) == 1;

    static void Guarded(string operation, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"Error when StormcragIAPSDK.{operation}:{error.Message}");
        }
    }
}
