/*
 * Forwards support requests to a platform class by method name. Every call goes through
 * getAndroidJavaClass, which looks the class up on first use and keeps it. Init passes on the
 * account values, the Show methods open help or a conversation, and SetSessionCallBack tells the
 * platform which scene object and methods to call back.
 */
namespace Jigsaw.Game.Platform;

/// <summary>The bridge to the support desk, whose help page opens from settings, the pause panel and a low rating.</summary>
public static class HelpshiftWrapper
{
    public const int CALLBACK_TYPE_SessionBegan = 1;
    public const int CALLBACK_TYPE_SessionEnded = 2;
    public const int CALLBACK_TYPE_DidReceiveNotification = 3;

    static IServiceClass? androidClass;

    /// <summary>
    /// Only a found class is kept; after a null result the next call searches again.
    /// </summary>
    public static IServiceClass? getAndroidJavaClass() => androidClass ??= PlatformBridge.FindClass(ServiceClasses.SupportDesk);

    /// <summary>Opens the help page, with the analytics id attached.</summary>
    public static void Open() =>
        ShowFAQsWithMetadata(enableContactUs: 1, ["userid"], [ZKSDK.getTGADistinctID()], kvCount: 1, tags: null, tCount: 0);

    public static void Init(string apiKey, string domainName, string appID) =>
        getAndroidJavaClass().Send("Init", apiKey, domainName, appID);

    public static void ShowFAQs(int enableContactUs) => getAndroidJavaClass().Send("ShowFAQs", enableContactUs);

    /// <summary>
    /// Keys and values pair up by index and the counts must fit the arrays: Open passes one key,
    /// one value and kvCount 1, with null tags and tCount 0.
    /// </summary>
    public static void ShowFAQsWithMetadata(
        int enableContactUs, string[] keys, string[] values, int kvCount, string[]? tags, int tCount) =>
        getAndroidJavaClass().Send("ShowFAQsWithMetadata", enableContactUs, keys, values, kvCount, tags, tCount);

    public static void ShowConversation() => getAndroidJavaClass().Send("ShowConversation");

    /// <summary>
    /// The platform's name for this call has an extra "With", so the two names differ on purpose of
    /// the call string.
    /// </summary>
    public static void ShowConversationMetadata(string[] keys, string[] values, int kvCount, string[]? tags, int tCount) =>
        getAndroidJavaClass().Send("ShowConversationWithMetadata", keys, values, kvCount, tags, tCount);

    /// <summary>
    /// Only the method names cross the bridge; the delegates are neither kept nor called here. Pass
    /// named methods that the object called objectName can receive, not lambdas.
    /// </summary>
    public static void SetSessionCallBack(string objectName, Action began, Action ended, Action<string> newMessage)
    {
        SubscribeEngineCallBackFunctions(CALLBACK_TYPE_SessionBegan, objectName, began.Method.Name);
        SubscribeEngineCallBackFunctions(CALLBACK_TYPE_SessionEnded, objectName, ended.Method.Name);
        SubscribeEngineCallBackFunctions(CALLBACK_TYPE_DidReceiveNotification, objectName, newMessage.Method.Name);
    }

    public static void SubscribeEngineCallBackFunctions(int callbackType, string objectName, string methodName)
    {
        // A failed subscription is logged and not thrown, so SetSessionCallBack still goes on to
        // the next one.
        try
        {
            getAndroidJavaClass().Send("SubscribeEngineCallBackFunctions", callbackType, objectName, methodName);
        }
        catch (Exception error)
        {
            Log.Error("Error when HelpshiftWrapper.SubscribeEngineCallBackFunctions:" + error.Message);
        }
    }
}
