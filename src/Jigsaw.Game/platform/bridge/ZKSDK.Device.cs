/*
 * Turns each consent, notification, device and application request into a call to the SDK by a
 * short method code. Send is used where no answer is expected and Ask<T> where one is, with T
 * fixing the type that the answer is read as. The codes and the order of the arguments are the
 * contract with the SDK, so neither can change on this side alone. These methods do not go through
 * Guarded, so an exception from a call reaches the caller. A few members have a fixed answer or an
 * empty body and make no call.
 */
namespace BRISKEL.Tools.Wrapper;

// The calls for consent, notifications, the device and the application.
public static partial class ZKSDK
{
    // Consent and notifications
    public static void setGDPRResult(int result) => Send("sGRRlt", result);
    /// <summary>
    /// Only an answer of exactly 1 counts as yes; 0, 2 or -1 give false. The queries declared as
    /// int hand the SDK's number over unchanged instead.
    /// </summary>
    public static bool isGDPRRegion() => IsYes("isGDPRRegion");
    public static void showCFSecond() => Send("showCFSecond");
    public static int isNotificationEnabled() => Ask<int>("ZKINcaE");
    /// <summary>
    /// Makes no SDK call, so nothing that startNotification relies on is set up here.
    /// </summary>
    public static void initNotification() { }
    public static void initNotificationNew() { }
    public static void startNotification(int notificationId, int day, int hour, int minute, string title, string content) =>
        Send("ZKStNca", notificationId, day, hour, minute, title, content);
    /// <summary>
    /// The two arrays travel as single arguments, the fifth and sixth after the code. This holds
    /// because other arguments stand beside them: a string[] passed alone to the params parameter
    /// would be spread into separate arguments.
    /// </summary>
    public static void startNotificationNew(
        int notificationId, int day, int hour, int minute, string[] titles, string[] contents) =>
        Send("ZKStNcaN", notificationId, day, hour, minute, titles, contents);
    /// <summary>
    /// Sends the same values as startNotificationNew with weekday added at the end, under a code of
    /// its own. No range is checked here for the weekday or the time.
    /// </summary>
    public static void startNotificationWeek(
        int notificationId, int day, int hour, int minute, string[] titles, string[] contents, int weekday) =>
        Send("ZKStNcaWk", notificationId, day, hour, minute, titles, contents, weekday);
    public static void cancelAllNotifications() => Send("ccANca");
    public static void cancelNotificationById(int notificationId) => Send("ccNcaBI", notificationId);
    public static void goToSet() => Send("ZKGTSe");

    // Device and application queries
    public static string GetInternalPath() => Ask<string>("GInPth");
    public static int getVersion() => Ask<int>("ZKgVe");
    public static string getVersionName() => Ask<string>("ZKgVeN");
    public static int getInfoboxVersion() => Ask<int>("gIbVe");
    public static string getCountryCode() => Ask<string>("gCnCd");
    public static string getNetCountryCode() => Ask<string>("getNC");
    public static string getNetCountryCodeApplovin() => Ask<string>("getNCMx");
    public static int isNetworkConnected() => Ask<int>("iNCn");
    public static long getNetUTCTimeSec() => Ask<long>("getNtUTS");
    public static void refreshOnceRealNetTime() => Send("rfNTm");
    /// <summary>
    /// Asks under a different code than getNetUTCTimeSec, so the two answers need not agree.
    /// </summary>
    public static long getRealNetUTCTimeSec() => Ask<long>("getRNtUTS");
    public static string getLocalLanguage() => Ask<string>("gtLLua");
    public static string getAllLocalLanguage() => Ask<string>("gtALLua");
    public static string getDeviceID() => Ask<string>("gDID");
    public static long getAvailMemory() => Ask<long>("gtAMy");
    public static long getAvailDisk() => Ask<long>("gtADk");
    public static int isIphoneX() => Ask<int>("iIneX");
    /// <summary>
    /// Derived from the tablet query rather than asked directly: an answer of 0 gives 1, and any
    /// other answer, such as 1 or -1, gives 0.
    /// </summary>
    public static int isIphone() => Ask<int>("isPad") == 0 ? 1 : 0;
    public static string getAdvertisingId() => "";
    public static int ifInstallSoftware(string packageName) => Ask<int>("iIlS", packageName);
    public static int renameFile(string oldName, string newName) => Ask<int>("reF", oldName, newName);
    /// <summary>
    /// Read by isZKSDKVersionUpperEqual, which drops a leading 'v' and compares the parts between
    /// dots as numbers. An answer of "v4.2.1" against a wanted "4.10" gives false, because 2 is
    /// less than 10. A part that is not a number also gives false.
    /// </summary>
    public static string getZKSDKVersion() => Ask<string>("getSDKVersion");
    public static string gEtDeTeSFRV() => Ask<string>("gEtDeTeSFRV");

    // Permissions and device actions
    public static int isHaveMicrophone() => Ask<int>("ZKIHMP");
    public static void requestMicrophone() => Send("ZKRqMP");
    public static void requestExternalStorage() => Send("ZKRqES");
    public static void requestCamera() => Send("ZKRqCa");
    public static int isPermissionCameraGranted() => Ask<int>("ZKIPCG");
    public static void requestAlbum() => Send("ZKRqAm");
    public static int isPermissionAlbumGranted() => Ask<int>("ZKIPAG");
    /// <summary>
    /// The permission's name goes to the SDK unchecked. The call returns no result, so the outcome
    /// has to be read separately, for instance with isPermissionGranted.
    /// </summary>
    public static void requestPermission(string permissionName) => Send("ZKRqP", permissionName);
    public static int isPermissionGranted(string permissionName) => Ask<int>("ZKIPG", permissionName);
    public static void vibrate(long milliseconds, int count) => Send("ZKVba", milliseconds);
    public static void vibrateLight(long milliseconds, int count) => Send("ZKHaT");
    public static void copyToClipboard(string text) => Send("cpTCbd", text);
    public static void saveImageToPhotoAlbum(string filePath) => Send("sIgTPhAm", filePath);
    public static void selectFromAlbum() => Send("sctFAm");

    // Store, rating, e-mail, sharing, links and crash files
    public static void rateAppSystem(string packageName, string storeId) => Send("sRaAp", packageName, storeId);
    public static void rateAppPopup(string packageName, string storeId) => Send("sRaApN");
    /// <summary>
    /// A fixed answer, given without asking the SDK. rateAppPopup does not consult it and sends its
    /// call regardless.
    /// </summary>
    public static bool isCanRatePopup() => false;
    public static void dianZan() => Send("ZKDZn");
    public static void openStore() => Send("ZKOpSo");
    public static void openStoreApp(string packageName) => Send("ZKOpSoA", packageName);
    /// <summary>
    /// Shares its code with openStoreApp. The SDK receives one text in both cases and cannot tell
    /// from the call which of the two methods was used.
    /// </summary>
    public static void openGameAppStore(string storeId) => Send("ZKOpSoA", storeId);
    public static string getEmailBody() => Ask<string>("gElBd");
    /// <summary>
    /// Subject and body are sent as they are, unlike in emailTo, which escapes both because it
    /// builds a mail link.
    /// </summary>
    public static void mailWithAttach(string address, string subject, string body, string attachmentPath) =>
        Send("mlWA", address, subject, body, attachmentPath);
    public static void mailWithMultiAttach(string address, string subject, string body, string[] attachmentPaths) =>
        Send("mlWMA", address, subject, body, attachmentPaths);
    public static void handleVIPEmail(string address) => Send("heVPEil", address);
    /// <summary>
    /// The five sharing methods send the same four values in the same order and differ only in the
    /// code, so a change to the arguments concerns all five.
    /// </summary>
    public static void shareApp(string text, string image, string packageName, string storeId) =>
        Send("saA", text, image, packageName, storeId);
    public static void shareAppAllUrl(string text, string image, string packageName, string storeId) =>
        Send("saAAU", text, image, packageName, storeId);
    public static void shareAppFacebook(string text, string image, string packageName, string storeId) =>
        Send("saAF", text, image, packageName, storeId);
    public static void shareAppTwitter(string text, string image, string packageName, string storeId) =>
        Send("saAT", text, image, packageName, storeId);
    public static void shareAppInstagram(string text, string image, string packageName, string storeId) =>
        Send("saAI", text, image, packageName, storeId);
    public static void faceBook(string pageName, string pageId) => Send("ZKFB", pageName, pageId);
    public static void startFacebook(string fullAddress) => Send("ZKSFB", fullAddress);
    public static void instagram(string accountName) => Send("ZKIg", accountName);
    public static void twitter(string accountName) => Send("ZKTt", accountName);
    public static void openUrl(string address) => Send("ZKOnU", address);
    public static void requestImpressionUrl(string address) => Send("rqImU", address);
    public static void oneLink(string name) => Send("ZKOLk", name);
    public static void uploadFirebaseExceptionFile(string gameName, string filePath) => Send("ulFiEF", gameName, filePath);
}
