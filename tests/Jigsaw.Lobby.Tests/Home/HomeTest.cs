namespace Jigsaw.Lobby.Tests.Home;

/// <summary>What the tests of home, its bars and its guides have in common.</summary>
public abstract class HomeTest
{
    protected static HeadlessOptions Tablet => new() { StartTime = Player.OrdinaryDay };

    protected static HeadlessOptions Phone => Tablet with { Screen = ScreenShape.Phone };

    protected static HomeGalleryOperator HomeScreen => AllUIOperator.Instance.GetUIOperator<HomeGalleryOperator>()!;

    protected static int Coins => EconomicSystem.Instance.GetGoldCount();

    /// <summary>One value of each analytics event of a name.</summary>
    protected static string[] Reported(Player player, string name, string value) =>
        [.. player.Journal(name).Select(line => $"{line.Values[value]}")];

    protected static void Unlock(params IEnumerable<int> packages)
    {
        foreach (int id in packages)
            DataManager.Instance.TryUnlockImagePackage($"{id}", isFree: true);
    }
}
