/*
 * Ties each kind of SDK answer to a method name on a scene object. The setters pair callback type
 * numbers with handlers and pass the list to Register, which walks it in order, reduces each
 * handler to a name and sends it through subscribeEngineCallBackFunctions. Nothing comes back to
 * the caller: an error ends in the log through Guarded, under the name of the setter that was
 * called. No delegate is stored, so an answer can be matched only by the object name and the
 * method name. Three setters near the end have empty bodies and register nothing.
 */
using System.Runtime.CompilerServices;

namespace BRISKEL.Tools.Wrapper;

// Names the methods of a scene object that receive the SDK's answers. Only a handler's name reaches the SDK.
public static partial class ZKSDK
{
    /// <summary>
    /// Has the same shape as Action but is a separate type: a method's name converts to either,
    /// while a variable of type Action does not convert to this one.
    /// </summary>
    public delegate void delshowAdCallBack();
    /// <summary>
    /// The string parameter is enforced only by the compiler. Register sends no parameter list, so
    /// a changed signature alters which methods callers may pass, not the call made to the SDK.
    /// </summary>
    public delegate void delfinshRewardedVedioCallBack(string videoTag);
    public delegate void delBannerShowCallBack();

    /// <summary>
    /// The order of the list matters when a handler is null. With shown and clicked given but
    /// closed null, the show handler is registered, the hide entry throws inside Register, and the
    /// click handler is not reached.
    /// </summary>
    public static void setAdShowCloseClickCallBack(string objectName, delshowAdCallBack shown, Action closed, Action clicked) =>
        Register(objectName,
            [(CALLBACK_TYPE_ADS_SHOW, shown), (CALLBACK_TYPE_ADS_HIDE, closed), (CALLBACK_TYPE_ADS_CLICK, clicked)]);

    public static void setRewardVedioCallBack(
        string objectName, delfinshRewardedVedioCallBack finished, Action<string> interrupted) =>
        Register(objectName, [(CALLBACK_TYPE_REWARDADS_FINISHED, finished), (CALLBACK_TYPE_REWARDADS_INTERRUPT, interrupted)]);

    public static void setBannerShowCallBack(string objectName, delBannerShowCallBack handler) =>
        Register(objectName, [(CALLBACK_TYPE_BANNER_SHOW, handler)]);

    /// <summary>
    /// Show, failure and click of a banner are three separate registrations, so a null handler in
    /// one of them cannot hold back the others.
    /// </summary>
    public static void setBannerFailedCallBack(string objectName, Action handler) =>
        Register(objectName, [(CALLBACK_TYPE_BANNER_FAILED, handler)]);

    public static void setBannerClickCallBack(string objectName, Action handler) =>
        Register(objectName, [(CALLBACK_TYPE_BANNER_CLICK, handler)]);

    /// <summary>
    /// Takes the method's name as text, so the compiler checks neither that the method exists nor
    /// what parameters it has. Renaming the receiving method means changing the text at the caller
    /// too, unless it uses nameof.
    /// </summary>
    public static void setShowGDPRDialogCallBack_android(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_SHOWGDPRDIALOG, methodName)]);

    public static void setAdFetchCallBack(string objectName, Action<string> succeeded, Action<string> failed) =>
        Register(objectName, [(CALLBACK_TYPE_FETCHSUCCESSAD, succeeded), (CALLBACK_TYPE_FETCHFAILEDAD, failed)]);

    public static void setLocalVideoCallBackName(string objectName, Action handler) =>
        Register(objectName, [(CALLBACK_TYPE_LOCALVIDEOS_CLOSED, handler)]);

    public static void setFacebookLoginCallBack(string objectName, Action succeeded, Action failed) =>
        Register(objectName, [(CALLBACK_TYPE_FACEBOOK_LOGINSUCCESS, succeeded), (CALLBACK_TYPE_FACEBOOK_LOGINFAILED, failed)]);

    public static void setFacebookReqPublishPermissionCallBack(string objectName, Action succeeded, Action failed) =>
        Register(objectName,
        [
            (CALLBACK_TYPE_FACEBOOK_REQPUBLISHPERMISSIONSUCCESS, succeeded),
            (CALLBACK_TYPE_FACEBOOK_REQPUBLISHPERMISSIONFAILED, failed),
        ]);

    /// <summary>
    /// The two outcomes differ in shape: success hands over a string, failure hands over nothing.
    /// Swapping the arguments therefore does not compile when they are typed delegates.
    /// </summary>
    public static void setFacebookGetFriendsImageCallBack(string objectName, Action<string> succeeded, Action failed) =>
        Register(objectName,
            [(CALLBACK_TYPE_FACEBOOK_GETFRIENDSIMAGESUCCESS, succeeded), (CALLBACK_TYPE_FACEBOOK_GETFRIENDSIMAGEFAILED, failed)]);

    public static void setFacebookShareCallBack(string objectName, Action succeeded, Action failed) =>
        Register(objectName, [(CALLBACK_TYPE_FACEBOOK_SHARESUCCESS, succeeded), (CALLBACK_TYPE_FACEBOOK_SHAREFAILED, failed)]);

    public static void setFacebookInviteCallBack(string objectName, Action succeeded, Action failed) =>
        Register(objectName, [(CALLBACK_TYPE_FACEBOOK_INVITESUCCESS, succeeded), (CALLBACK_TYPE_FACEBOOK_INVITEFAILED, failed)]);

    public static void setFacebookGetGameFriendsCallBack(string objectName, Action<string> succeeded, Action failed) =>
        Register(objectName,
            [(CALLBACK_TYPE_FACEBOOK_GETGAMEFRIENDSSUCCESS, succeeded), (CALLBACK_TYPE_FACEBOOK_GETGAMEFRIENDSFAILED, failed)]);

    public static void setFireBaseGetScoresCallBack(string objectName, Action<string> succeeded, Action<string> failed) =>
        Register(objectName,
            [(CALLBACK_TYPE_FIREBASEGETSCORESSUCCESS, succeeded), (CALLBACK_TYPE_FIREBASEGETSCORESFAILED, failed)]);

    public static void setFireBaseDownloadFileCallBack(string objectName, Action succeeded, Action<string> failed) =>
        Register(objectName,
            [(CALLBACK_TYPE_FIREBASEDOWNLOADFILESUCCESS, succeeded), (CALLBACK_TYPE_FIREBASEDOWNLOADFILEFAILED, failed)]);

    /// <summary>
    /// Mixes a delegate and a name, which works because both fit the object element that Register
    /// takes. A bare null as third argument is ambiguous between this overload and the Action one,
    /// so a caller would have to cast it.
    /// </summary>
    public static void setFireBaseDownloadFileCallBack(string objectName, Action succeeded, string failedMethodName) =>
        Register(objectName,
        [
            (CALLBACK_TYPE_FIREBASEDOWNLOADFILESUCCESS, succeeded),
            (CALLBACK_TYPE_FIREBASEDOWNLOADFILEFAILED, failedMethodName),
        ]);

    public static void setFireBaseGetMetaDataCallBack(string objectName, Action<string> succeeded, Action failed) =>
        Register(objectName,
            [(CALLBACK_TYPE_FIREBASEGETMATADATASUCCESS, succeeded), (CALLBACK_TYPE_FIREBASEGETMATADATAFAILED, failed)]);

    public static void setFireBaseIsNeedDownloadFileCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_FIREBASEISNEEDDOWNLOADFILE, handler)]);

    /// <summary>
    /// Uses the same callback type as the delegate overload. Passing nameof(Handler) here leads to
    /// the same SDK call as passing Handler there.
    /// </summary>
    public static void setFireBaseIsNeedDownloadFileCallBack(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_FIREBASEISNEEDDOWNLOADFILE, methodName)]);

    public static void setFireBaseInfoboxGetUpdateCallBack(string objectName, Action<string> succeeded, Action failed) =>
        Register(objectName,
            [(CALLBACK_TYPE_FIREBASEINFOBOXGETUPDATESUCCESS, succeeded), (CALLBACK_TYPE_FIREBASEINFOBOXGETUPDATEFAILED, failed)]);

    /// <summary>
    /// The handler takes an int, where the download check above takes a string. That difference is
    /// not sent on, so the type has to agree with what the SDK delivers for this callback.
    /// </summary>
    public static void setFireBaseInfoboxIsNeedUpdateCallBack(string objectName, Action<int> handler) =>
        Register(objectName, [(CALLBACK_TYPE_FIREBASEINFOBOXISNEEDUPDATE, handler)]);

    public static void setSelectAlbumCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_SELECTALBUMSUCCESS, handler)]);

    public static void setTenjinDeepLinkCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_TENJINDEEPLINK, handler)]);

    /// <summary>
    /// Registers by name, while the _ios counterpart further down has an empty body, so on this
    /// platform this is the one that takes effect.
    /// </summary>
    public static void setGetGameCenterScoresCallBack_android(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_GETGAMECENTERSCORES, methodName)]);

    public static void setGoogleLoginCallBack(string objectName, Action succeeded, Action failed) =>
        Register(objectName, [(CALLBACK_TYPE_GOOGLE_LOGINSUCCESS, succeeded), (CALLBACK_TYPE_GOOGLE_LOGINFAILED, failed)]);

    public static void setGetUserInfoCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_GET_USERINFO_VALUES, handler)]);

    public static void setGetGlobalLeaderBoardCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_GET_GLOBALLEADERBOARDVALUES, handler)]);

    public static void setGetLocalLeaderBoardCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_GET_LOCALLEADERBOARDVALUES, handler)]);

    public static void setGetFriendsLeaderBoardCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_GET_FRIENDSLEADERBOARDVALUES, handler)]);

    public static void setActiveRankClaimRewardCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_ACTIVERANK_CLAIMREWARDCALLBACK, handler)]);

    /// <summary>
    /// Both overloads report errors under the same operation name, because the caller's name
    /// carries no parameter types. A log entry alone does not show which overload was used.
    /// </summary>
    public static void setActiveRankClaimRewardCallBack(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_ACTIVERANK_CLAIMREWARDCALLBACK, methodName)]);

    public static void setGetActiveTimeRankCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_GET_ACTIVETIMEANDRANKCALLBACK, handler)]);

    public static void setGetActiveTimeRankCallBack(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_GET_ACTIVETIMEANDRANKCALLBACK, methodName)]);

    public static void setJoinActiveCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_JOIN_ACTIVECALLBACK, handler)]);

    /// <summary>
    /// Only null is refused. An empty methodName is not null, so it is sent on as it stands.
    /// </summary>
    public static void setJoinActiveCallBack(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_JOIN_ACTIVECALLBACK, methodName)]);

    public static void setActiveUploadScoreCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_ACTIVE_UPLOADSCORECALLBACK, handler)]);

    public static void setActiveUploadScoreCallBack(string objectName, string methodName) =>
        Register(objectName, [(CALLBACK_TYPE_ACTIVE_UPLOADSCORECALLBACK, methodName)]);

    public static void setUseRedeemCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_USE_REDEEM_CALLBACK, handler)]);

    public static void setOnNewIntentCallBack(string objectName, Action<string> handler) =>
        Register(objectName, [(CALLBACK_TYPE_ONNEWINTENT_CALLBACK, handler)]);

    /// <summary>
    /// Sends nothing and does not look at its arguments, so even a null handler leaves no trace in
    /// the log. The _android setter above does the registering.
    /// </summary>
    public static void setShowGDPRDialogCallBack_ios(string objectName, Action<string> handler) { }

    public static void setGetGameCenterScoresCallBack_ios(string objectName, Action<string> handler) { }

    /// <summary>
    /// Neither handler is registered, so a caller must not wait for one of them to run as a result
    /// of this call.
    /// </summary>
    public static void setAppleIDLoginCallBack(string objectName, Action succeeded, Action failed) { }

    /// <summary>Registers each handler, given as a delegate or as a method name. A missing one ends the list.</summary>
    static void Register(string objectName, (int Type, object? Handler)[] receivers, [CallerMemberName] string operation = "") =>
        Guarded(operation, () =>
        {
            // Entries already sent stay registered when a later one fails; there is no rollback.
            foreach (var (type, handler) in receivers)
            {
                // Throwing leaves the loop for the catch in Guarded, which writes the setter's
                // name and the message to the log. The caller sees no exception.
                ArgumentNullException.ThrowIfNull(handler);
                // A delegate gives only its method's name; its target object is dropped, so
                // objectName must name the object that owns the method. For a combined delegate,
                // Method is the last one added. This call has its own Guarded, so a failed send is
                // logged there and the loop goes on with the next entry.
                subscribeEngineCallBackFunctions(type, objectName, handler as string ?? ((Delegate)handler).Method.Name);
            }
        });
}
