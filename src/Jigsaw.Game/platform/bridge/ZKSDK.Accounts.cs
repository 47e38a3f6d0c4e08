/*
 * Forwards account, leaderboard and cloud-file operations to the platform, each as a short method
 * code followed by its arguments in a fixed order. Send is used where the caller gets nothing
 * back, Ask where it gets a typed result, and IsYes where it gets a yes or no. No state is kept
 * here, so login status and user names are asked for anew at each call. The codes and the argument
 * order are a contract with the receiving service, and renaming a C# method is harmless to it
 * while changing a code is not.
 */
namespace BRISKEL.Tools.Wrapper;

// The calls for accounts, cloud files and leaderboards.
public static partial class ZKSDK
{
    // Accounts
    public static bool isFacebookAlreadyLogin() => IsYes("iFAlL");
    public static void loginFacebook() => Send("ZKLgFb");
    /// <summary>
    /// Has a method code of its own instead of a flag on the plain login, so the service must
    /// handle both codes.
    /// </summary>
    public static void loginFacebookWithFriends() => Send("ZKLgFbWFd");
    public static void logoutFacebook() => Send("ZKLtFb");
    public static void shareFacebook(string shareAddress, string title, string description) =>
        Send("ZKSaFb", shareAddress, title, description);
    public static void inviteFacebook(string appLinkAddress, string previewImageAddress) =>
        Send("ZKIvFb", appLinkAddress, previewImageAddress);
    /// <summary>
    /// Returns nothing although it asks for data: the caller cannot use the friends on the next
    /// line, because a later answer from a platform service comes as an engine message.
    /// </summary>
    public static void getFacebookUserGameFriends() => Send("gFBUGFd");
    public static void requestPublishPermission() => Send("rqPshPs");
    public static void getFacebookFriendsImage(string userId) => Send("gFbFdIg", userId);
    public static string getFacebookUserID() => Ask<string>("gFbUId");
    public static string getFacebookUserName() => Ask<string>("gFbUNa");
    public static bool isGoogleAlreadyLogin() => IsYes("iGgAlL");
    public static void loginGoogle(string clientId) => Send("ZKLgGg");
    public static void logoutGoogle() => Send("ZKLtGg");
    public static string getGoogleUserID() => Ask<string>("gGgUId");
    public static string getGoogleUserName() => Ask<string>("gGgUNa");
    /// <summary>
    /// Apple sign-in is answered here without a call to the platform. The two checks give false,
    /// login and logout do nothing, and the user ID is empty, so shared login code can call these
    /// methods without a platform test of its own.
    /// </summary>
    public static bool isSupportAppleID() => false;
    public static bool isAppleIDAlreadyLogin() => false;
    public static void loginAppleID() { }
    public static void logoutAppleID() { }
    public static string getAppleUserID() => "";

    // Platform leaderboards and achievements
    public static void authenticateLocalPlayer() => Send("gcahLP");
    public static void submitScoreToCatagory(int score, string category) => Send("sbScTC", score, category);
    public static void showLeaderboard(string category) => Send("shLb", category);
    public static void showGameCenter() => Send("shGC");
    /// <summary>
    /// Only the identifier is sent. The percentage and the banner flag have no effect, so a call
    /// with 50 percent sends the same message as one with 100.
    /// </summary>
    public static void reportAchievement(string identifier, int percentComplete, int showBanner) => Send("rtAm", identifier);
    public static void showAchievements() => Send("shAm");
    public static void getGameCenterPlayerCenteredScores(string leaderboardId) => Send("gGCPCSc", leaderboardId);
    public static void getGameCenterTopScores(string leaderboardId) => Send("gGCTSc", leaderboardId);
    public static void getPlayerScore(string leaderboardId) => Send("gPySc", leaderboardId);

    // Our own leaderboards, player values and activities
    public static void setZKLeaderBoardScores(int score) => Send("sZKLBSs", score);
    /// <summary>
    /// The count is not forwarded, since the array carries its own length. With limit following it,
    /// the array stays a single argument and needs no cast.
    /// </summary>
    public static void getZKGlobalLeaderBoard(string[] fieldNames, int count, int limit) => Send("gZKGLBd", fieldNames, limit);
    public static void getZKLocalLeaderBoard(string[] fieldNames, int count, int limit) => Send("gZKLLBd", fieldNames, limit);
    /// <summary>
    /// The friend IDs go last, after the limit, and friendCount is dropped just as count is.
    /// </summary>
    public static void getZKFriendsLeaderBoard(string[] fieldNames, int count, int limit, string[] friendIds, int friendCount) =>
        Send("gZKFLBd", fieldNames, limit, friendIds);
    /// <summary>
    /// A string array also converts to an object array, so as the sole argument it would be spread
    /// over a params list: three field names would arrive as three arguments. The cast keeps them
    /// together as one.
    /// </summary>
    public static void getOwnValues(string[] fieldNames, int count) => Send("gOVs", (object)fieldNames);
    public static void setOwnValues(string jsonData) => Send("sOVs", jsonData);
    public static void ClaimReward() => Send("CmRd");
    public static void GetActiveTimeAndRank() => Send("GATAR");
    public static void JoinActive(string jsonData) => Send("JAc", jsonData);
    public static void ActiveUploadScore(string gameType, int score) => Send("AUdSc", gameType, score);
    public static void ActiveModifyProperty(string jsonData) => Send("AMdPy", jsonData);
    public static void UseRedeem(string redeemId) => Send("URdm", redeemId);
    public static void setSyncType(int syncType) => Send("setSyncType", syncType);

    // Firebase files, database and scores
    public static void uploadFirebaseFile(string gameName, string filePath, string metadataKeys) =>
        Send("ulFiF", gameName, filePath, metadataKeys);
    /// <summary>
    /// Takes the same three arguments in the same order as the plain upload; only the method code
    /// tells the service to force it.
    /// </summary>
    public static void forceUploadFirebaseFile(string gameName, string filePath, string metadataKeys) =>
        Send("fUlFiF", gameName, filePath, metadataKeys);
    public static void downloadFirebaseFile(string gameName, string fileName, string temporaryFile) =>
        Send("dlFiF", gameName, fileName, temporaryFile);
    public static void forceDownloadFirebaseFile(string gameName, string fileName, string temporaryFile) =>
        Send("fDlFiF", gameName, fileName, temporaryFile);
    public static void DeleteFirebaseFile(string gameName, string fileName) => Send("deFiFe", gameName, fileName);
    public static void getFirebaseMetaData(string gameName, string fileName, string metadataKeys) =>
        Send("gtFiMD", gameName, fileName, metadataKeys);
    /// <summary>
    /// Despite its form as a question it returns no answer, so the caller cannot branch on it
    /// directly.
    /// </summary>
    public static void isNeedDownloadFirebaseFile(string gameName, string fileName) => Send("iNDlFiF", gameName, fileName);
    /// <summary>
    /// Unlike the transfers themselves, cancelling hands back a number from the service, which is
    /// passed on unchanged.
    /// </summary>
    public static int cancelDownloadFirebaseFile() => Ask<int>("clDlFiF");
    public static void setFirebaseReplaceDataComplete() => Send("sFiRpDC");
    /// <summary>
    /// The text is the return value of the call itself, so the calling thread waits until the
    /// service has answered.
    /// </summary>
    public static string getFireBaseDBData(string address) => Ask<string>("gtFiDBD", address);
    public static string getFirebaseRankID() => Ask<string>("gtFiRkI");
    public static void submitFireBaseScore(string gameName, int score) => Send("smFiS", gameName, score);
    public static void getFireBaseScores(string gameName) => Send("gtFiS", gameName);
    public static void getFireBaseScoreByFBUserID(string gameName, string facebookUserId) =>
        Send("gtFiSBFBUI", gameName, facebookUserId);
    public static void getFireBaseInfoboxVersion(string gameName) => Send("gtFiIbV", gameName);
    public static void getFireBaseInfoboxUpdate(string gameName, string language) => Send("gtFiIbU", gameName, language);
}
