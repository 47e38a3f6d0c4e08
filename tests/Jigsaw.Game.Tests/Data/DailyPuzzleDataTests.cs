/*
 * Checks which daily pictures count as unlocked or finished, how that is stored, and which picture
 * the activity's icon shows. The tests start on 10 October and count days from 0, so that day has
 * index 9.
 */
namespace Jigsaw.Game.Tests.Data;

public sealed class DailyPuzzleDataTests : DataTest
{
    static ActivitiesManager Activities => ActivitiesManager.Instance;

    [Fact]
    public void Unlocked_and_finished_days_survive_a_restart_and_a_damaged_line()
    {
        // Day 2 alone is stored as a quotation mark, and days 9 to 12 as a backslash.
        foreach (int index in new[] { 1, 8, 9, 10, 11, 31 })
            Activities.UnlockDailyPuzzleByID(October, index);
        Tables.SetPuzzleData(Finished(October, 30));
        Catalogue.FullyUpdateImagePackageData(October);
        string stored = Store.GetStringForKey("DailyPuzzleData");
        // Each character holds six days as bits above the space: index 1 gives 32 + 2, the
        // quotation mark. Index 31 leaves no trace, as October ends at 30.
        Assert.StartsWith("""{"Key":"20261001","Data":"\"\\   !"}""" + "\n", stored);

        Restart(beforeSetUp: () => Store.SetStringForKey("DailyPuzzleData", "{broken\n" + stored));

        // Asks from -1 to 32, so indexes outside the month must answer false and not throw.
        Assert.Equal([1, 8, 9, 10, 11, 30],
            Enumerable.Range(-1, 34).Where(index => Activities.QuiryDailyPuzzleUnlockedDataByID(October, index)));
        Assert.True(Activities.IsActivityFinish(1, October, 30));
    }

    [Fact]
    public void Todays_picture_follows_the_date_into_the_next_month_and_ends_with_the_calendar()
    {
        Image icon = Activities.GetActivityConfig(1)!.Icon!.MainImage;
        List<Sprite>? october = null;
        Content.GetAllImage(October, Package(October).AtlasCount, pictures => october = pictures);
        Player.Game.RunUntil(() => october is not null);
        Assert.Same(october![9], icon.Sprite);

        Player.LeaveFor(TimeSpan.FromDays(1)).Game.RunUntil(() => icon.Sprite == october[10]);
        // The icon has to keep its own picture alive when the package's previews are released.
        Content.DisablePreviewImage(October);
        Assert.True(icon.Sprite.IsAlive());

        // 21 days after 11 October it is 1 November, so October's pictures go and the icon needs
        // one from the new month.
        Player.LeaveFor(TimeSpan.FromDays(21)).Game.RunUntil(() => !october[0].IsAlive());
        Assert.True(icon.Sprite.IsAlive());
        TimeSpan pastTheLastMonth = EndlessCalendar.LastMadeMonth.AddMonths(1) - TimeCorrectionTool.CurrentTime.Date;
        Player.LeaveFor(pastTheLastMonth).Game.RunUntil(() => icon.Sprite?.Name.StartsWith("dailyCalendar") == true);
    }
}
