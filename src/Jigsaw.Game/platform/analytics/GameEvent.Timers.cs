/*
 * Counts the seconds spent on a screen in a coroutine per GamePosition and reports each full
 * SEND_INTERVAL to BI and Yandex. StartTiming ends any earlier timer for the position before it
 * starts CountSeconds, and EndTiming stops it. The running total lives in the store, so a later
 * visit continues from it.
 */
namespace Jigsaw.Game.Platform;

// The time spent on each screen, summed over all visits and runs.
public sealed partial class GameEvent
{
    public const int SEND_INTERVAL = 180;
    public const string TIME_SAVE = "GameTimeLength {0}";

    public Dictionary<GamePosition, FrameTask?> TimerCache { get; set; } = [];

    public void StartTiming(GamePosition position)
    {
        // Leaving a puzzle unfinished leaves its timer running, so this happens in ordinary play.
        if (TimerCache.GetValueOrDefault(position) is { IsRunning: true })
            Log.Info($"Last Timing is not stopped, please check! {position}");
        // Two counters for one position would overwrite each other's totals under the same key, so
        // the old one must stop first.
        EndTiming(position);
        TimerCache[position] = CoroutineManager.GetInstance().StartTask(CountSeconds(position));
    }

    public void EndTiming(GamePosition position)
    {
        if (TimerCache.GetValueOrDefault(position) is not { } timer)
            return;
        timer.Stop();
        TimerCache[position] = null;
    }

    static int ScreenTimeEvent(GamePosition position) => position switch
    {
        GamePosition.hometime => YandexEvent.HomeTime,
        GamePosition.dailytime => YandexEvent.DailyTime,
        GamePosition.gallerytime => YandexEvent.GalleryTime,
        GamePosition.pickpacktime => YandexEvent.PreviewTime,
        _ => YandexEvent.PlayTime,
    };

    IEnumerable<Wait> CountSeconds(GamePosition position)
    {
        string key = string.Format(TIME_SAVE, position);
        long total = Store.GetLongForKey(key, 0);
        while (true)
        {
            yield return Wait.Seconds(1);
            Store.SetLongForKey(key, ++total);
            // The remainder carries over between visits: with 170 seconds stored, the event goes
            // out after 10 more, at 180, and next at 360.
            if (total % SEND_INTERVAL != 0)
                continue;
            TgaEventTrigger(BiEvent.GameTime, position.ToString());
            YandexEventTrigger(ScreenTimeEvent(position));
        }
    }
}
