/*
 * Checks which players a downloaded remote configuration takes in. Download loads the local table,
 * changes some rows, saves it where a download is expected and loads it from there. Outcome then
 * gathers the test number, the day state and the group, which come from both the configuration in
 * force and the stored player data.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class RemoteConfigTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    static GameFrameworkHelper Stored => GameFrameworkHelper.GetInstance();

    static RemoteConfigInfo InForce => ZKRemoteConfig.GetInstance().GetBaseRemoteConfig();

    static (int Test, int DayState, int Group) Outcome =>
        (InForce.TestID, Stored.RemotePlayerDayInOut, ((GroupConfigInfo)InForce.GroupConfigInfo!).Group);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each case changes one row of the downloaded table. A test number of 1 instead of 5 means
    /// that the download did not take effect, as with "9,broken". With "5,3*-1" the player waits in
    /// state 2 and group 0.
    /// </summary>
    [Theory]
    [InlineData("2,-1", 5, 1, 1)]
    [InlineData("2,-2", 5, 0, 0)]
    [InlineData("2,9000*9999", 1, 0, 0)]
    [InlineData("3,0", 1, 0, 0)]
    [InlineData("4,1", 5, 1, 1)]
    [InlineData("4,2", 5, 0, 0)]
    [InlineData("5,3*-1", 5, 2, 0)]
    [InlineData("5,0*4", 5, 3, 1)]
    [InlineData("5,2*4", 5, 0, 0)]
    [InlineData("6,XX*YY", 5, 0, 0)]
    [InlineData("9,1+0", 5, 1, 1)]
    [InlineData("9,broken", 1, 0, 0)]
    public void A_downloaded_test_takes_in_only_the_players_it_is_meant_for(string row, int test, int dayState, int group)
    {
        Download(row);

        Assert.Equal((test, dayState, group), Outcome);
    }

    [Fact]
    public void A_waiting_player_is_let_in_on_the_start_day_but_keeps_the_stored_group()
    {
        Download("5,3*-1");

        // The start day, 3, has come. State 2 becomes 1, but the group stays 0 although a new
        // player would get 1.
        game.Restart(after: TimeSpan.FromDays(3));
        LoadConfig();

        Assert.Equal((5, 1, 0), Outcome);
    }

    // The shipped table as test 5, open to every version, with one more row changed.
    void Download(string change)
    {
        LoadConfig();
        CSVTable table = InForce.RemoteConfigTable;
        // The changed row comes last, so "2,-2" overrides the "2,-1" set before it.
        foreach (string[] row in new[] { "2,-1", "3,5", change }.Select(each => each.Split(',')))
            table[row[0]]!["ConfigVaule"] = row[1];
        string folder = Directory.CreateDirectory(ZKRemoteConfig.GetInstance().RemoteConfigPath).FullName;
        CSVDataHelper.GetInstance().Save(table, ZKRemoteConfig.ZKRemoteConfigName, folder);
        ZKRemoteConfig.GetInstance().LoadRemoteConfig();
    }

    /// <summary>
    /// The preload bundle has to be loaded first, and loading finishes only while the game runs,
    /// hence the wait.
    /// </summary>
    void LoadConfig()
    {
        bool isLoaded = false;
        AssetManager.GetInstance().LoadAssetBundle("preload", "preload", _ => isLoaded = true);
        game.RunUntil(() => isLoaded);
        ZKRemoteConfig.GetInstance().LoadLocalConfig();
    }
}
