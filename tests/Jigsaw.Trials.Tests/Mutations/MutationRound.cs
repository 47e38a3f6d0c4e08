namespace Jigsaw.Trials.Tests.Mutations;

/// <summary>
/// One seed's inputs, all of one kind, fed to a played game. The game may log errors about them, but no exception may get loose,
/// the player must get on, and no file may appear or change outside the game's own places.
/// </summary>
sealed partial class MutationRound : IDisposable
{
    /// <summary>A file of the data folder that stands for the saves: no download may touch it.</summary>
    public const string Bystander = "bystander";

    const int TriesToGetHome = 40;

    static readonly IReadOnlyList<string> WaysHome =
        ["Skip", "Claim", "TipBox", "claim_btn", "go_btn", "exitBtn", "normalRewardBtn", "battleSettingBtn"];

    static readonly IReadOnlyList<IReadOnlyList<string>> Walks =
    [
        ["UpperBar/dailycheck", "ClaimButton"],
        ["Button_down/gallery", "Gallery/Viewport/Content/6", "PurchaseButton"],
        ["Button_down/event", "Activity"],
        ["Button_down/milestone", "gift_btn", "gold_claim"],
        ["Button_down/mine", "right_btn", "left_btn", $"Content/{RecycledCell.NameFor(0)}"],
        ["Button_down/home", $"Gallery/Viewport/Content/{PlayedProfile.Downloaded}", $"{PlayedProfile.Downloaded}.0", "startBtn"],
    ];

    readonly TemporaryFolder sandbox = new();
    readonly ContentCopy content = new();
    readonly PlayedProfile profile;
    readonly Mutator mutator;
    readonly Player player;

    public MutationRound(int seed, PlayedProfile profile, int inputs)
    {
        (this.profile, Inputs) = (profile, inputs);
        mutator = new(seed, sandbox.FullPath);
        ResetData();
        player = new(new HeadlessOptions { DataPath = DataPath, ContentPath = content.FullPath, StartTime = Player.OrdinaryDay });
        Game.Log.AllowErrors();
    }

    public int Inputs { get; }

    public IEnumerable<string> Notes => mutator.Notes;

    // Deep enough for what climbs out of it to stay in the sandbox.
    string DataPath => sandbox.PathOf("one/two/three/data");

    HeadlessGame Game => player.Game;

    static ResourcesManager Resources => ResourcesManager.GetInstance();

    public void Dispose()
    {
        player.Dispose();
        content.Dispose();
        sandbox.Dispose();
    }

    void ResetData()
    {
        if (Directory.Exists(DataPath))
            Directory.Delete(DataPath, recursive: true);
        Folders.Copy(profile.FullPath, DataPath);
        File.WriteAllText(Path.Combine(DataPath, Bystander), Bystander);
    }

    /// <summary>Feeds the round's inputs, so many at a time, and checks after each go.</summary>
    void Feed(Action go, int inputsInOneGo = 1)
    {
        for (int fed = 0; fed < Inputs; fed += inputsInOneGo)
        {
            mutator.Notes.Clear();
            mutator.Notes.Add($"At input {fed}:");
            go();
            Check();
        }
    }

    void Check()
    {
        if (Game.Log.Entries.FirstOrDefault(entry => entry.Level == LogLevel.Exception) is { Text: not null } loose)
            Assert.Fail(loose.StackTrace);
        Assert.All(Directory.GetFileSystemEntries(sandbox.FullPath, "*", SearchOption.AllDirectories),
            path => Assert.True(DataPath.StartsWith(path) || ContentPaths.IsInside(path, DataPath), $"{path} was written."));
        Assert.Equal(Bystander, File.ReadAllText(Path.Combine(DataPath, Bystander)));
    }

    /// <summary>Visits every part of the lobby and starts a puzzle, passing over whatever is not on offer any more.</summary>
    void Tour()
    {
        Game.RunUntil(() => Game.Stage.ExitRequest is not null || (player.Sees(GameDef.HomeBGLayer) && !player.Sees(GameDef.GameLoadingLayer)));
        Check();
        Assert.Null(Game.Stage.ExitRequest);
        player.Wait(2);
        foreach (IReadOnlyList<string> walk in Walks)
        {
            GetHome();
            foreach (string name in walk)
                TryClick(name);
        }
        Draw();
        GetHome();
    }

    void GetHome()
    {
        for (int tries = 0; !player.CanReach("Button_down/home") || !player.CanReach("UpperBar/setting"); tries++)
        {
            if (tries == TriesToGetHome)
            {
                Check();
                Assert.Fail($"Home cannot be reached from:\n{player.DescribeScreen()}");
            }
            if (!WaysHome.Any(TryClick) && !TryAnswerPopup())
                player.Back().Wait(0.5);
        }
    }

    bool TryClick(string name) => TryClick(player.FindPointOn(name));

    // A popup's buttons have no names of their own.
    bool TryAnswerPopup() => GameUIManager.GetInstance().GetUIView<PopupView>()?.ViewRoot.GetAllInChildren<Button>()
        .Any(button => TryClick(player.FindPointOn(button.Object.FullPath))) == true;

    bool TryClick(Vector2? point)
    {
        if (point is not null)
            player.ClickAt(point.Value).Wait(1);
        return point is not null;
    }

    void Draw() => Game.Screenshot(scale: 0.05f).Dispose();
}
