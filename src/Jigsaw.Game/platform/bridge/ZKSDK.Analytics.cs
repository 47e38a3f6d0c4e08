/*
 * Forwards analytics events, user properties, remote-configuration queries and level counters to
 * the platform under short method codes. Properties travel as one ready-made text, so the caller
 * serialises them before the call, and nothing here checks the format or the event name. Reports
 * use Send and return nothing, while queries use Ask and return the service's answer. Events sent
 * from here directly bypass the catalogue lookup and the once and 24-hour gates that GameEvent
 * applies.
 */
namespace BRISKEL.Tools.Wrapper;

// The analytics and remote-configuration calls.
public static partial class ZKSDK
{
    // BI back end
    public static void TGAEvent(string eventName, string eventProperties) => Send("TGE", eventName, eventProperties);
    public static void setTGAEventPublicProperties(string publicProperties) => Send("setTGEPP", publicProperties);
    public static void removeTGAEventPublicProperties(string publicProperties) => Send("clearTGEPP", publicProperties);
    public static void setTGAUserProperties(string userProperties) => Send("setTGUP", userProperties);
    /// <summary>
    /// The set, set-once and add forms take the same kind of text and differ only in the method
    /// code, so picking the wrong method goes unnoticed by the compiler.
    /// </summary>
    public static void setTGAUserPropertiesOnce(string userProperties) => Send("setTGUPO", userProperties);
    public static void addTGAUserProperties(string userProperties) => Send("addTGUP", userProperties);
    public static string getTGADistinctID() => Ask<string>("gtTGDID");
    public static void setTGADistinctID(string distinctId) => Send("stTGDID", distinctId);
    public static void loginTGA(string loginId) => Send("lgiZkTG", loginId);
    public static void logoutTGA() => Send("lgoZkTG");
    public static void flushTGA() => Send("TGFlu");
    public static string getBiDid() => Ask<string>("getBiDid");

    // Amazon KDS and Yandex AppMetrica
    public static void AmazonKDSEvent(string eventName, string eventProperties) => Send("AoDE", eventName, eventProperties);
    public static void AmazonKDSPublicEventProperty(string publicProperties) => Send("AoDPEPr", publicProperties);
    public static void AmazonKDSRemovePublicEventProperty(string publicProperties) => Send("AoDCrPEPr", publicProperties);
    public static void AmazonKDSUserProperty(string userProperties) => Send("AoDUPr", userProperties);
    public static void YAMEvent(string eventName, string eventProperties) => Send("YAME", eventName, eventProperties);
    /// <summary>
    /// Set and add are separate codes here as well, and both take the profile values as one text.
    /// </summary>
    public static void YAMSetUserProfile(string profileValues) => Send("YAMSUP", profileValues);
    public static void YAMAddUserProfile(string profileValues) => Send("YAMAUP", profileValues);

    // Firebase
    public static void firebaseEvent(string eventName) => Send("fiE", eventName);
    /// <summary>
    /// An event with properties uses a different code from one without, so the service needs to
    /// handle both forms.
    /// </summary>
    public static void firebaseEvent(string eventName, string jsonProperties) => Send("fiEV", eventName, jsonProperties);
    /// <summary>
    /// Passes an empty property text to the two-argument form, so the batch code arrives with two
    /// arguments either way. The override pair below works the same way.
    /// </summary>
    public static void firebaseEventBatch(string eventName) => firebaseEventBatch(eventName, "");
    public static void firebaseEventBatch(string eventName, string jsonProperties) => Send("fiEBt", eventName, jsonProperties);
    public static void firebaseEventBatchOverride(string eventName) => firebaseEventBatchOverride(eventName, "");
    public static void firebaseEventBatchOverride(string eventName, string jsonProperties) =>
        Send("fiEBtOd", eventName, jsonProperties);
    public static void firebaseSetUserProperty(string propertyName, string propertyValue) =>
        Send("fiSUP", propertyName, propertyValue);

    // Remote configuration and experiments
    public static string getFireBaseCfgString(string key) => Ask<string>("getFiCS", key);
    /// <summary>
    /// The type argument states the result type the caller expects. PlatformBridge.Ask unboxes its
    /// result with a cast, and there a boxed int would fail as a long, so a service answering
    /// through it must return exactly a long.
    /// </summary>
    public static long getFireBaseCfgLong(string key) => Ask<long>("getFiCL", key);
    /// <summary>
    /// The index is forwarded unchecked, and the two value methods differ only in their codes.
    /// </summary>
    public static string getFirebaseTestVaule1(int index) => Ask<string>("gFiTV1", index);
    public static string getFirebaseTestVaule2(int index) => Ask<string>("gFiTV2", index);
    public static string getFirebaseTestGroupID() => Ask<string>("gFiTGId");
    public static string getFirebaseTestTestID() => Ask<string>("gFiTTId");

    // Other trackers, counters and diagnostics
    public static void FacebookEvent(string eventName) => Send("fE", eventName);
    public static void sendLevelEventToFB() => Send("sLlETFb");
    public static void sendAdEventToFB() => Send("sAETFb");
    public static void tenjinEvent(string eventName) => Send("tjE", eventName);
    /// <summary>
    /// The value needs its own code; tenjinEvent sends the name alone under another.
    /// </summary>
    public static void tenjinEventWithValue(string eventName, int value) => Send("tjEWV", eventName, value);
    public static void EmbraceBreadcrumb(string text) => Send("EmbraceBreadLog", text);
    public static void addEventSentCountry(string country) => Send("addESC", country);
    public static void setIsNewUser(int newUserFlag) => Send("setIsNeUr", newUserFlag);
    public static void addDayCompleteLevel() => Send("aDClLl");
    public static void SucPassLevel() => Send("SPLl");
    public static void addDayStartLevel() => Send("aDStLl");
    /// <summary>
    /// Names the level by its ID, whereas addDayStartLevel sends no argument. They are separate
    /// reports, and calling one does not trigger the other; the same holds for finishLevel and
    /// addDayCompleteLevel.
    /// </summary>
    public static void startLevel(int levelId) => Send("nStLl", levelId);
    public static void finishLevel(int levelId) => Send("nFhLl", levelId);
    public static void gameLoadFinish() => Send("gLFi");
    public static int getUserLevel() => Ask<int>("getCLV");
    public static void clearZKSDKAllData() => Send("crAlDt");
    /// <summary>
    /// Returns the service's number unchanged, so the caller decides which values count as yes.
    /// </summary>
    public static int shouldShowAnrDialog() => Ask<int>("sdShArDg");
    /// <summary>
    /// Has an empty body: the arguments are ignored and no call reaches the platform.
    /// </summary>
    public static void TestAnrEvent(string functionName, long startTime, long longestMilliseconds) { }
}
