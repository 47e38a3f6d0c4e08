/*
 * Keeps a stored list of the player's returns and reports them in batches. Each return is first
 * added as a waiting record under the current day. A report numbers the waiting records within
 * their day, continuing after those already reported, sends them, and rewrites the list. Reported
 * records therefore stay only as long as their day may still need numbering. Every change reads
 * the whole list from the store and writes it back.
 */
using System.Globalization;

namespace Jigsaw.Game.Platform;

// The log of the player's returns. A record is "kind#day#0" while it waits and "kind#day#1" once it is reported.
public sealed partial class SesionEventManager
{
    const string ReturnsKey = "WYX_SESSION_RETURN_GAME";
    const string ReturnsEvent = "wyx_session_return_game";
    /// <summary>
    /// The mark is the last character of a record, and the lists are sorted by it alone.
    /// </summary>
    const char WaitingMark = '0', ReportedMark = '1';

    public (List<string> Reported, List<string> Waiting) GetSessionReturnGameInfoList()
    {
        // With nothing stored the split gives one empty piece, which has neither mark, so both
        // lists come out empty. A record with any other ending is in neither list and is gone
        // after the next write.
        string[] records = Store.GetStringForKey(ReturnsKey, "").Split(FIR_SPLIT_SYMBOL);
        return ([.. records.Where(record => record.EndsWith(ReportedMark))], [.. records.Where(record => record.EndsWith(WaitingMark))]);
    }

    public void SetSessionReturnGameInfoList(IEnumerable<string> reported, IEnumerable<string> waiting) =>
        Store.SetStringForKey(ReturnsKey, string.Join(FIR_SPLIT_SYMBOL, reported.Concat(waiting)));

    /// <summary>The reported records still needed to number the waiting ones: those of the same days.</summary>
    public List<string> RemoveNotTodayAlreadyUseSRG(List<string> reported, List<string> waiting)
    {
        // A reported record survives if its day still has a waiting one. With two reported and one
        // waiting from yesterday, both are kept, so that the waiting one later becomes number 3.
        HashSet<long> days = [.. Read(waiting, "GetSessionReturnGameInfoList foreach 1").Select(record => record.Day)];
        return
        [
            .. Read(reported, "GetSessionReturnGameInfoList foreach 2")
                .Where(record => days.Contains(record.Day))
                .Select(record => record.ToText(ReportedMark)),
        ];
    }

    public int GetUnusedSrgInfoCount() => GetSessionReturnGameInfoList().Waiting.Count;

    public void SetSesionReturnGameCount(WyxSessionReturnGameKind kind)
    {
        var (reported, waiting) = GetSessionReturnGameInfoList();
        // The record is stamped with todayDay, so CheckIsNewDay or BeginDay must have set it to
        // the current date first.
        SetSessionReturnGameInfoList(reported, [.. waiting, new Return(kind.ToString(), todayDay.Ticks).ToText(WaitingMark)]);
    }

    /// <summary>Reports the waiting returns, each with its ordinal within its day, and keeps only today's records.</summary>
    public void SendWyxSessionReturnGameEvent()
    {
        var stored = GetSessionReturnGameInfoList();
        List<Return> waiting = Read(stored.Waiting, nameof(SendWyxSessionReturnGameEvent));
        List<Return> reported = Read(stored.Reported, nameof(SendWyxSessionReturnGameEvent));

        List<object> kinds = [], ordinals = [];
        foreach (var day in waiting.GroupBy(record => record.Day).OrderBy(day => day.Key))
        {
            // Ordinals continue after the records already reported for that day: with two reported
            // and three waiting, the new ones get 3, 4 and 5. Kinds and ordinals are filled in the
            // same order, so equal positions belong to the same return.
            int earlier = reported.Count(record => record.Day == day.Key);
            kinds.AddRange(day.Select(record => record.Kind));
            ordinals.AddRange(Enumerable.Range(earlier + 1, day.Count()).Cast<object>());
        }

        string[] keys = ["return_game_times", "kind_1", "day_times_array"];
        TGAEventGroup(ReturnsEvent, keys, [stored.Waiting.Count, kinds, ordinals]);
        // These two back ends get each list as one text, such as "resume_ads" with "3_4", because
        // they take no lists as values.
        OnlyAmazonFirebase(ReturnsEvent, keys, [stored.Waiting.Count, string.Join('_', kinds), string.Join('_', ordinals)]);

        // Written back only after the sends, so a send that throws leaves the records waiting.
        // Today's are all marked as reported, to be counted as earlier ones by the next report.
        var today = waiting.Concat(reported).Where(record => record.Day == todayDay.Ticks);
        SetSessionReturnGameInfoList(today.Select(record => record.ToText(ReportedMark)), []);
    }

    static List<Return> Read(List<string> records, string step)
    {
        List<Return> readable = [];
        foreach (string record in records)
        {
            // Two pieces are enough, and the mark is ignored because the caller has already sorted
            // by it. A record without a numeric day is logged and left out, so one bad entry does
            // not stop the report.
            if (record.Split(SEC_SPLIT_SYMBOL) is [var kind, var day, ..]
                && long.TryParse(day, CultureInfo.InvariantCulture, out long ticks))
                readable.Add(new(kind, ticks));
            else
                Log.Error($"SessionEventManager Error In {step} \"{record}\" has no date");
        }

        return readable;
    }

    void ReportReturns()
    {
        SendWyxSessionReturnGameEvent();
        // Restarts the interval that ComeBack measures between reports.
        wyxSesionReturnGameLastSendTime = Clock.UtcNow;
    }

    /// <param name="Day">The tick count of the local date.</param>
    readonly record struct Return(string Kind, long Day)
    {
        /// <summary>
        /// The counterpart of Read: kind first, then day, then mark, in the order that Read takes
        /// them apart.
        /// </summary>
        public string ToText(char mark) => string.Join(SEC_SPLIT_SYMBOL, Kind, GameEvent.Text(Day), mark);
    }
}
