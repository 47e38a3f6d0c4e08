namespace GameFrameWork.RemoteConfig;

/// <summary>An A/B test as rows 1 to 10 of its table describe it. A missing or malformed row throws.</summary>
public sealed class RemoteConfigInfo
{
    /// <summary>As the lowest version, the earlier test or the last day: there is no such limit.</summary>
    public const int Unlimited = -1;

    /// <summary>As the lowest version: the test is switched off.</summary>
    public const int TestOff = -2;

    public RemoteConfigInfo(CSVTable table)
    {
        RemoteConfigTable = table;
        ConfigVersion = table.ConfigValue(1).IntParse();
        string[] versions = table.ConfigValue(2).Fields();
        TestVersionRange = (versions[0].IntParse(), versions[^1].IntParse());
        TestID = table.ConfigValue(3).IntParse();
        PlayerTestID = table.ConfigValue(4).IntParse();
        string[] days = table.ConfigValue(5).Fields();
        PlayerGameDay = (days[0].FloatParse(), days[1].FloatParse());
        Country = table.ConfigValue(6).Fields();
        PlayerGameDayIn = table.ConfigValue(7).IntParse();
        PlayerGameDayOut = table.ConfigValue(8).IntParse();
        string[] groups = table.ConfigValue(9).Items();
        GroupCount = groups[0].IntParse();
        GroupRandRate = GroupCount == 0 ? [] : Array.ConvertAll(groups[1].Fields()[..GroupCount], Extensions.IntParse);
        GroupItemCount = table.ConfigValue(10).IntParse();
    }

    public CSVTable RemoteConfigTable { get; }
    public int ConfigVersion { get; }

    /// <summary>The versions of the game that take part.</summary>
    public (int Min, int Max) TestVersionRange { get; }

    /// <summary>A higher id is a newer test.</summary>
    public int TestID { get; }

    /// <summary>Only the players of this earlier test take part.</summary>
    public int PlayerTestID { get; }

    /// <summary>The days since the first launch on which a player can join.</summary>
    public (float Start, float End) PlayerGameDay { get; }

    public IReadOnlyList<string> Country { get; }

    /// <summary>1 lets a waiting player in on the start day.</summary>
    public int PlayerGameDayIn { get; }

    /// <summary>1 lets a player out after the last day.</summary>
    public int PlayerGameDayOut { get; }

    public int GroupCount { get; }

    /// <summary>The draw weights of groups 1 and up.</summary>
    public IReadOnlyList<int> GroupRandRate { get; }

    public int GroupItemCount { get; }

    /// <summary>The values of the player's group.</summary>
    public IGroupConfig? GroupConfigInfo { get; private set; }

    public void UseGroup(int group)
    {
        var values = new GroupConfigInfo();
        values.ParseGroup(group, RemoteConfigTable);
        GroupConfigInfo = values;
    }
}
