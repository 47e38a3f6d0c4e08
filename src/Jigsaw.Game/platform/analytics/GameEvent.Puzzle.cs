/*
 * Turns the start and the completion of a puzzle, and each return to the application, into
 * analytics events for the BI back end and for Yandex. GameStartEventTrigger sets GameState and
 * starts the gametime timer, GameCompleteEventTrigger clears GameState, and GameContinueEvent
 * reads it to tell whether the player came back to a puzzle in play. For a start or a completion,
 * BI gets one event with all the details while Yandex gets a separate event per detail, so a new
 * detail has to be added on both sides.
 */
namespace Jigsaw.Game.Platform;

// The events that mark a puzzle's life.
public sealed partial class GameEvent
{
    /// <summary>A puzzle is being played.</summary>
    public bool GameState { get; set; }

    /// <param name="difficult">The piece count.</param>
    /// <param name="shape">True for the default piece shape, false for the square one.</param>
    /// <param name="segment">Play in parts: "on", "off" or "disable".</param>
    public void GameStartEventTrigger(
        string packageID, int index, int difficult, bool rotation, bool shape, StartPosition startPosition, string segment)
    {
        string? typeName = TextUtility.Instance.GetTypeName(packageID);
        string location = startPosition.ToString();
        // Send pairs these values with the catalogue entry's parameters by position. If their
        // count differs from the entry's, the event goes out as a bare name, so a value added here
        // needs a parameter there.
        TgaEventTrigger(BiEvent.StartGame,
            packageID, Text(index), Text(difficult), RotationName(rotation), ShapeName(shape), segment, location, typeName);
        YandexEventTrigger(YandexEvent.StartPicture, packageID, Text(index));
        YandexEventTrigger(YandexEvent.StartPieceCount, Text(difficult));
        YandexEventTrigger(rotation ? YandexEvent.StartRotationOn : YandexEvent.StartRotationOff);
        YandexEventTrigger(shape ? YandexEvent.StartDefaultShape : YandexEvent.StartSquareShape);
        YandexEventTrigger(YandexEvent.StartPosition, location);
        // The brackets make an array of one even when the type name is null. Send drops an event
        // whose array is null, but one null element still counts as a value.
        YandexEventTrigger(YandexEvent.StartPackageType, [typeName]);
        StartTiming(GamePosition.gametime);
        GameState = true;
    }

    /// <summary>Reports a finished puzzle, offers the rating prompt and then the interstitial, whose callbacks these are.</summary>
    public void GameCompleteEventTrigger(
        string packageID, int index, int gameSecondsTime, int difficult, bool rotation, bool shape, string segment,
        bool isOpenAd, Action? onStart, Action? onClicked, Action? onClose, Action? onFailed, Action? before)
    {
        if (Sdk.InterstitialEnabled)
            Sdk.TriggerPlacementInterstitial(nameof(MySdkTool.INTERSTITIAL_INDEX.complete));

        string? typeName = TextUtility.Instance.GetTypeName(packageID);
        TgaEventTrigger(BiEvent.CompleteGame,
            packageID, Text(index), Text(gameSecondsTime), Text(difficult), RotationName(rotation), ShapeName(shape), segment, typeName);
        YandexEventTrigger(YandexEvent.CompletePicture, packageID, Text(index));
        YandexEventTrigger(YandexEvent.CompleteTime, Text(gameSecondsTime));
        YandexEventTrigger(YandexEvent.CompletePieceCount, Text(difficult));
        YandexEventTrigger(rotation ? YandexEvent.CompleteRotationOn : YandexEvent.CompleteRotationOff);
        YandexEventTrigger(shape ? YandexEvent.CompleteDefaultShape : YandexEvent.CompleteSquareShape);
        YandexEventTrigger(YandexEvent.CompletePackageType, [typeName]);

        // AutoOpen gets the interstitial as a callback, and isOpenAd is consulted only when it
        // returns false. The ad is therefore started directly here only if the rating prompt did
        // not take it over.
        if (!RatingSystem.Instance.AutoOpen(ShowInterstitial) && isOpenAd)
            ShowInterstitial();
        GameState = false;
        Store.SetIntForKey(MySdkTool.FinishedGameCountKey, Sdk.FinishGameCount + 1);

        // A local function, so that both routes to the ad run the same steps with the caller's
        // callbacks, and before precedes the ad on either route.
        void ShowInterstitial()
        {
            before?.Invoke();
            Sdk.MyShowInterstitial(MySdkTool.INTERSTITIAL_INDEX.complete, onStart, onClicked, onClose, onFailed);
        }
    }

    /// <summary>Reports that the application has the focus again.</summary>
    public void GameContinueEvent()
    {
        // GameState starts as false, so "gamed" also covers a return before the first puzzle of
        // the run.
        string location = GameState ? "gaming" : "gamed";
        TgaEventTrigger(BiEvent.Resume, location);
        YandexEventTrigger(YandexEvent.Resume, location);
    }

    public static string RotationName(bool rotation) => rotation ? "on" : "off";

    public static string ShapeName(bool isDefault) => isDefault ? "default" : "square";
}
