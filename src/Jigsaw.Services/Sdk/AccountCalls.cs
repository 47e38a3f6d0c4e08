/*
 * Turns down account, cloud and leaderboard calls from a single table. AddTo registers a handler
 * for each method code; when the game calls it, the arguments are ignored and the row's callback
 * type and text are queued through Receivers. The call itself returns only a neutral value, so the
 * game learns of the refusal from the callback.
 */
using static BRISKEL.Tools.Wrapper.ZKSDK;

namespace Jigsaw.Services.Sdk;

/// <summary>There are no accounts, cloud files or leaderboards: every request gets its failure callback.</summary>
static class AccountCalls
{
    const string Failure = """{"error": "unavailable"}""";

    /// <summary>
    /// Codes in one row share a callback. A code must not appear twice, here or in another class
    /// that fills the same table, because registering it again throws during start-up.
    /// </summary>
    static readonly IReadOnlyList<(string[] Methods, int Callback, string Text)> Refusals =
    [
        (["ZKLgFb", "ZKLgFbWFd"], CALLBACK_TYPE_FACEBOOK_LOGINFAILED, ""),
        (["ZKSaFb"], CALLBACK_TYPE_FACEBOOK_SHAREFAILED, ""),
        (["ZKIvFb"], CALLBACK_TYPE_FACEBOOK_INVITEFAILED, ""),
        (["gFBUGFd"], CALLBACK_TYPE_FACEBOOK_GETGAMEFRIENDSFAILED, ""),
        (["rqPshPs"], CALLBACK_TYPE_FACEBOOK_REQPUBLISHPERMISSIONFAILED, ""),
        (["gFbFdIg"], CALLBACK_TYPE_FACEBOOK_GETFRIENDSIMAGEFAILED, ""),
        (["ZKLgGg"], CALLBACK_TYPE_GOOGLE_LOGINFAILED, ""),
        (["gtFiS", "gtFiSBFBUI"], CALLBACK_TYPE_FIREBASEGETSCORESFAILED, ""),
        (["dlFiF", "fDlFiF"], CALLBACK_TYPE_FIREBASEDOWNLOADFILEFAILED, "unavailable"),
        (["gtFiMD"], CALLBACK_TYPE_FIREBASEGETMATADATAFAILED, ""),
        (["iNDlFiF"], CALLBACK_TYPE_FIREBASEISNEEDDOWNLOADFILE, "0"),
        (["gtFiIbV", "gtFiIbU"], CALLBACK_TYPE_FIREBASEINFOBOXGETUPDATEFAILED, ""),
        (["gGCPCSc", "gGCTSc", "gPySc"], CALLBACK_TYPE_GETGAMECENTERSCORES, Failure),
        (["gOVs"], CALLBACK_TYPE_GET_USERINFO_VALUES, Failure),
        (["gZKGLBd"], CALLBACK_TYPE_GET_GLOBALLEADERBOARDVALUES, Failure),
        (["gZKLLBd"], CALLBACK_TYPE_GET_LOCALLEADERBOARDVALUES, Failure),
        (["gZKFLBd"], CALLBACK_TYPE_GET_FRIENDSLEADERBOARDVALUES, Failure),
        (["CmRd"], CALLBACK_TYPE_ACTIVERANK_CLAIMREWARDCALLBACK, Failure),
        (["GATAR"], CALLBACK_TYPE_GET_ACTIVETIMEANDRANKCALLBACK, Failure),
        (["JAc"], CALLBACK_TYPE_JOIN_ACTIVECALLBACK, Failure),
        (["AUdSc"], CALLBACK_TYPE_ACTIVE_UPLOADSCORECALLBACK, Failure),
        (["URdm"], CALLBACK_TYPE_USE_REDEEM_CALLBACK, Failure),
    ];

    public static void AddTo(ServiceClass sdk, Receivers receivers)
    {
        // Each pass has its own callback and text, so a handler keeps the values of its row. The
        // receiver is looked up when the call comes, and may therefore register after this loop.
        foreach (var (methods, callback, text) in Refusals)
            sdk.On(methods, _ => receivers.Send(callback, text));
    }
}
