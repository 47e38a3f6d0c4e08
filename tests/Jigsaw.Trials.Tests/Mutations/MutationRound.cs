namespace Jigsaw.Trials.Tests.Mutations;

/// <summary>
/// One seed's inputs, all of one kind, fed to a played game. The game may log errors about them, but no exception may get loose,
/// the player must get on, and no file may appear or change outside the game's own places.
/// </summary>
sealed partial class MutationRound : IDisposable
{
    /// <summary>A file of the data folder that stands for the saves: no download may touch it.</summary>
    public const string Bystander = "bystander";

    const int InputsPerBatch = 10, TriesToGetHome = 40;

    static readonly IReadOnlyList<string> WaysHome =
        ["Skip", "Claim", "Mask/Continue", "Button", "claim_btn", "go_btn", "exitBtn", "normalRewardBtn", "battleSettingBtn"];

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
    readonly int batches;

    public MutationRound(int seed, PlayedProfile profile, int batches)
    {
        (this.profile, this.batches) = (profile, batches);
        mutator = new(seed, sandbox.FullPath);
        ResetData();
        player = new(new HeadlessOptions { DataPath = DataPath, ContentPath = content.FullPath, StartTime = Player.OrdinaryDay });
        Game.Log.AllowErrors();
    }

    /// <summary>How many have been fed.</summary>
    public int Inputs { get; private set; }

    public SortedSet<string> Clicked { get; } = [];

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

    /// <summary>Feeds the round's inputs in batches, since a start or a visit to the screens takes far longer than a load.</summary>
    /// <param name="input">Makes one input and stores or loads it.</param>
    /// <param name="before">Comes before each batch.</param>
    /// <param name="after">Takes the player to where the batch shows.</param>
    void Feed(Action input, Action? before = null, Action? after = null)
    {
        for (int batch = 0; batch < batches; batch++)
        {
            mutator.Notes.Clear();
            before?.Invoke();
            for (int i = 0; i < InputsPerBatch; i++, Inputs++)
            {
                input();
                Check();
            }
            after?.Invoke();
            Check();
        }
    }

    void QuitAndResetData()
    {
        Game.Quit();
        ResetData();
    }

    void RestartAndTour()
    {
        Game.Restart(after: TimeSpan.FromDays(mutator.Pick([0, 0, 1, 31])));
        Tour();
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
        Game.RunUntil(() => Game.Stage.ExitRequest is not null || player.Sees(GameDef.HomeBGLayer));
        Check();
        Assert.Null(Game.Stage.ExitRequest);
        player.WaitForLobby().Wait(2);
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
        for (int tries = 0; !player.CanReach("Button_down/home"); tries++)
        {
            if (tries == TriesToGetHome)
            {
                Check();
                Assert.Fail($"Home cannot be reached from:\n{player.DescribeScreen()}");
            }
            if (WaysHome.Any(TryClick) || (tries % 2 == 0 && TryClick("TipBox")))
                continue;

            // The daily guide ignores Esc, and ends only with a click on today's picture.
            SceneObject? today = AllUIOperator.Instance.GetUIOperator<DailyPuzzleUIOperator>()?.DailyPuzzle.UITransform;
            bool isGuided = today is not null && player.Sees("ViewRoot/Mask");
            (isGuided ? player.Click(today!) : player.Back()).Wait(0.5);
        }
    }

    bool TryClick(string name)
    {
        Vector2? point = player.FindPointOn(name);
        if (point is null)
            return false;
        player.ClickAt(point.Value).Wait(0.7);
        Clicked.Add(name);
        return true;
    }

    void Draw() => Game.Screenshot(scale: 0.05f).Dispose();
}
