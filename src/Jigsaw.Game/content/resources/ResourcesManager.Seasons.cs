/*
 * Splits players between two milestone tables and puts the player's one into csvTable under
 * MilestoneTable. PrepareSeasonChoice fills in the saved settings and rolls the group;
 * CurrentMilestoneTable saves the version that RunningSeason finds by the clock, then hands over
 * to MilestoneManager. The two share their state through the saved user data.
 */
namespace Jigsaw.Game.Content.Resources;

// Which milestone table and which of its seasons are in force.
public sealed partial class ResourcesManager
{
    const int GroupA = 1, GroupB = 2;

    static UserFileData User => UserFileData.GetInstance();
    /// <summary>
    /// A group of 0, not rolled yet, counts as GroupA.
    /// </summary>
    static string GroupTable => User.GetIntForKey(UserFileKey.mile_table) < GroupB ? MilestoneTableNormal : MilestoneTableExtra;

    /// <summary>Chooses the running season, and tells the milestones of it.</summary>
    public void CurrentMilestoneTable()
    {
        foreach (string name in new[] { MilestoneTableNormal, MilestoneTableExtra })
        {
            // Offline, or with no season running, the version saved earlier stays in force.
            if (RunningSeason(name) is { } running && name == GroupTable && MySdkTool.GetInstance().IsNetConnect())
                User.SetStringForKey(UserFileKey.milestone_version, running);
        }

        string? season = User.GetStringForKey(UserFileKey.milestone_version);
        if (season is not ("" or "*") && csvTable.TryGetValue(GroupTable, out CSVTable? table))
            csvTable[MilestoneTable] = table;
        MilestoneManager.GetInstance().ReadMilestone();
        if (MilestoneManager.IsSwitchDue)
            MilestoneManager.GetInstance().NewMilestone();
    }

    void PrepareSeasonChoice()
    {
        User.SetBoolForKey(UserFileKey.milestone_treasury_get, User.GetBoolForKey(UserFileKey.milestone_treasury_get));
        User.SetStringForKey(UserFileKey.mile_ownVersion, User.GetStringForKey(UserFileKey.mile_ownVersion));
        User.SetStringForKey(UserFileKey.milestone_version, User.GetStringForKey(UserFileKey.milestone_version, "1"));
        // Rolled only while the saved group is 0, so a player keeps the same table in later runs.
        if (User.GetIntForKey(UserFileKey.mile_table) == 0)
            User.SetIntForKey(UserFileKey.mile_table, Dice.Roll(GroupA, GroupB + 1));

        GameFrameworkHelper.DebugLog("a/b test", GroupTable == MilestoneTableNormal ? "A" : "B");
        // Comes after the roll, which decides GroupTable. That table must be loaded by now, as no
        // missing one is handled here.
        csvTable[MilestoneTable] = csvTable[GroupTable];
    }

    /// <summary>The id of the table's last season that is running now.</summary>
    string? RunningSeason(string tableName)
    {
        CSVTable? table = csvTable.GetValueOrDefault(tableName);
        TimeManager clock = TimeManager.GetInstance();
        string? running = null;
        // Without a count the loop is skipped and the result is null.
        int count = Math.Min(table.Row(ContentRows.VersionRow)?.Number("Count") ?? 0, TableRules.LastSeason);
        for (int i = 1; i <= count; i++)
        {
            if (table.Row($"Count{i}") is { } season
                && clock.MilestoneTimeSection(season.Cell("StartDate"), season.Cell("EndDate")) == TimeManager.MileState.On)
            {
                // The search goes on after a match: if Count2 and Count3 both run, Count3 wins.
                running = season.Cell("Version");
            }
        }
        return running;
    }
}
