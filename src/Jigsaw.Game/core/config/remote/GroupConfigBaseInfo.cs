/*
 * Reads one group's advertisement settings from a table in which each group owns a block of rows.
 * ParseGroup locates the block, splits its cells into items and fields and fills the properties,
 * with ParseInterstitials combining three parallel lists. A missing row or field throws midway, so
 * an instance is complete only once ParseGroup has returned.
 */
namespace GameFrameWork.RemoteConfig;

/// <summary>The values of one group of an A/B test.</summary>
public interface IGroupConfig;

/// <summary>This game's group values: it adds none to the common ones.</summary>
public sealed class GroupConfigInfo : GroupConfigBaseInfo;

/// <summary>A group's pacing of advertisements, by placement.</summary>
public class GroupConfigBaseInfo : IGroupConfig
{
    const int FirstGroupRow = 2000;
    const int RowsPerGroup = 1000;

    public int Group { get; private set; }
    public Dictionary<string, int> InterstitialState { get; } = [];
    public Dictionary<string, float> InterstitialIntervals { get; } = [];
    public Dictionary<string, int> InterstitialPlayMax { get; } = [];
    public Dictionary<string, float> InterstitialIntervalChange { get; } = [];
    public int IfShowBanner { get; private set; }
    public Dictionary<string, int> VideoState { get; } = [];
    public Dictionary<string, float> VideoIntervals { get; } = [];
    public Dictionary<string, int> VideoPlayMax { get; } = [];

    public virtual void ParseGroup(int group, CSVTable tmpConfig)
    {
        // Group 0 starts at row 2000 and group 2 at 2000 + 2 * 1000 = 4000.
        string Value(int offset) => tmpConfig.ConfigValue(FirstGroupRow + group * RowsPerGroup + offset);
        string[][] List(int offset) => [.. Value(offset).Items().Select(item => item.Fields())];

        Group = Value(0).IntParse();
        ParseInterstitials(intervals: List(1), caps: List(2), changes: List(3));
        IfShowBanner = Value(4).IntParse();
        foreach (string[] video in List(5))
        {
            VideoState[video[0]] = video[1].IntParse();
            VideoPlayMax[video[0]] = video[2].IntParse();
            VideoIntervals[video[0]] = video[3].FloatParse();
        }
    }

    void ParseInterstitials(string[][] intervals, string[][] caps, string[][] changes)
    {
        // The first list sets the count: a shorter second or third list throws, and their surplus
        // items are ignored. Each value is stored under the name in its own item.
        for (int i = 0; i < intervals.Length; i++)
        {
            float interval = intervals[i][1].FloatParse();
            InterstitialIntervals[intervals[i][0]] = interval;
            // An interval of 0 still gives state 1; -1 or less gives 0.
            InterstitialState[intervals[i][0]] = interval > -1 ? 1 : 0;
            InterstitialPlayMax[caps[i][0]] = caps[i][1].IntParse();
            InterstitialIntervalChange[changes[i][0]] = changes[i][1].FloatParse();
        }
    }
}
