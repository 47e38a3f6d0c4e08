/*
 * Reports the start of a puzzle to the ad SDK and to analytics, and holds the shared route to an
 * interstitial. StartEventSend makes the banner and first-mile calls in either case, but sends the
 * start events and may show the opening interstitial only while CustomParam.isShowAdvert is set.
 * The static properties read CustomParam afresh on each call, so it must already describe this
 * puzzle when the events go out.
 */
namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    /// <summary>
    /// Zero already counts as large; only a negative level makes Segment "disable" and leaves out
    /// the events about parts.
    /// </summary>
    static bool IsLarge => CustomParam.diffcultyLevel >= 0;

    static bool HasJigsawShape => CustomParam.ShapType == CustomParam.JigsawShape;

    /// <summary>Whether the puzzle is played in parts, in the words of analytics.</summary>
    internal static string Segment => !IsLarge ? "disable" : CustomParam.IsPlayedInParts ? "on" : "off";

    /// <summary>Reaches, triggers and shows an interstitial. Where none can be shown, it ends at once.</summary>
    internal static void ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX placement, Action? onEnd = null)
    {
        // The placement's enum name is its key here, so renaming a member changes what is
        // reported: INTERSTITIAL_INDEX.start goes out as "start".
        Sdk.ReachPlacementInterstitial(placement.ToString());
        Sdk.TriggerPlacementInterstitial(placement.ToString());
        Sdk.MyShowInterstitial(placement, endCallback: onEnd);
    }

    void StartEventSend(bool isOldGame)
    {
        Sdk.ReachPlacementBanner("banner");
        // Written before the advert check, so the flag is cleared even when no start event
        // follows.
        Store.SetBoolForKey(UserFileKey.mile_first, false);
        if (!CustomParam.isShowAdvert)
            return;

        string picture = GameEvent.Text(layerParam.imageIndex), pieces = GameEvent.Text(layerParam.hardLevelCount);
        SendYandexStartEvents(picture, pieces);
        Events.TgaEventTrigger(BiEvent.FirstStartGame, layerParam.packageID, picture, pieces,
            GameEvent.RotationName(layerParam.isRotation), GameEvent.ShapeName(HasJigsawShape), Segment, layerParam.packageType);
        Events.GameStartEventTrigger(layerParam.packageID, layerParam.imageIndex, layerParam.hardLevelCount,
            CustomParam.OpenRotate, HasJigsawShape, layerParam.viewType, Segment);

        // A puzzle in parts shows it after its intro.
        if (!isOldGame && !CustomParam.IsPlayedInParts)
            ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX.start);
    }

    void SendYandexStartEvents(string picture, string pieces)
    {
        Events.YandexEventTrigger(YandexEvent.OpenPicture, layerParam.packageID, picture);
        Events.YandexEventTrigger(YandexEvent.OpenPieceCount, pieces);
        Events.YandexEventTrigger(YandexEvent.FirstStartPackageType, layerParam.packageType);
        Events.YandexEventTrigger(YandexEvent.StartPackageType, layerParam.packageType);
        Events.YandexEventTrigger(layerParam.isRotation ? YandexEvent.OpenRotationOn : YandexEvent.OpenRotationOff);
        Events.YandexEventTrigger(HasJigsawShape ? YandexEvent.OpenDefaultShape : YandexEvent.OpenSquareShape);
        // Small puzzles stop after the six events above; large ones add an open and a play event,
        // both chosen by IsPlayedInParts.
        if (!IsLarge)
            return;
        Events.YandexEventTrigger(CustomParam.IsPlayedInParts ? YandexEvent.OpenInParts : YandexEvent.OpenWhole);
        Events.YandexEventTrigger(CustomParam.IsPlayedInParts ? YandexEvent.PlayInParts : YandexEvent.PlayWhole);
    }
}
