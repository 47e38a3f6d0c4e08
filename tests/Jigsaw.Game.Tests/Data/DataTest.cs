using Jigsaw.Game.Tests.UI;

namespace Jigsaw.Game.Tests.Data;

/// <summary>The base of tests that need the player's data and the shipped catalogue, with a coin counter in place of the lobby.</summary>
public abstract class DataTest : InterfaceTest
{
    /// <summary>Packages of the shipped catalogue.</summary>
    protected const string Starter = "1", FreeToGet = "5", For150 = "6", For200 = "7", Downloadable = "14", Reward = "17";

    /// <summary>The daily puzzles of the month in which the tests start, and of the next.</summary>
    protected const string October = "21", November = "22";

    protected DataTest(HeadlessOptions? options = null)
        : base((options ?? new()) with { StartTime = new(2026, 10, 10, 12, 0, 0, TimeSpan.Zero) }) => SetUpData();

    protected static UserFileData Store => UserFileData.GetInstance();

    protected static DataManager Catalogue => DataManager.Instance;

    protected static EconomicSystem Wallet => EconomicSystem.Instance;

    protected static UserDataManager Tables => UserDataManager.GetInstance();

    protected static ResourcesManager Content => ResourcesManager.GetInstance();

    protected static ItemInfo Counter => TweenUtility.GoldInfo!;

    protected static ImagePackageData Package(string id) => Catalogue.MainDataBase[id];

    protected static MineProgressData Progress(string package, int index, int placed = 1, int total = 48) =>
        new($"{package}_{index}", package, index, placed, total, version: 0, shape: 1, rotate: 2, subsection: 1);

    protected static MinePuzzleData Finished(string package, int index, int level = 1) =>
        new($"{package}_{index}", package, index, level, version: 0, shape: 1, rotate: 2, subsection: 1);

    /// <summary>Changes a cell of the package table, as a downloaded one might.</summary>
    protected static void SetCell(string package, string column, string value) =>
        Content.csvTable[ResourcesManager.ImagePackageTable][package]![column] = value;

    protected static void AnnounceNewTables() => Messenger.Broadcast(GameDef.UPDATE_CONFIG_TABLE, ResourcesManager.ImagePackageTable);

    /// <param name="beforeSetUp">Changes the store or the tables before the new run reads them.</param>
    protected void Restart(TimeSpan after = default, Action? beforeSetUp = null)
    {
        Player.Restart(after);
        LoadInterface();
        SetUpData(beforeSetUp);
    }

    /// <summary>Presses a popup's button and waits until the popup has gone.</summary>
    protected void Answer(string button) => Player.ClickText(button).Wait(0.5);

    void SetUpData(Action? before = null)
    {
        ResourcesManager.GetInstance();
        before?.Invoke();
        UserFileKey.GetInstance().Instance();
        TweenUtility.GoldInfo = new(Place("Coins"), 300);
        Wallet.RegistGoldInfo(Counter);
        Player.Game.RunUntil(() => TimeCorrectionTool.Instance.IsVerified);
    }
}
