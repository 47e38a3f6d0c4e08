namespace Jigsaw.Lobby.Tests.Looks;

/// <summary>One walk through some screens, which proofreads each stop and may take its picture.</summary>
sealed class Tour(string walk, ScreenShape screen, string locale) : IDisposable
{
    // Each fault with the stop where it first showed.
    readonly Dictionary<string, string> faults = [];
    int stops;

    /// <summary>When this variable names a folder, the tour takes in every language and leaves its screenshots there.</summary>
    public static string? PictureFolder => Environment.GetEnvironmentVariable("JIGSAW_TOUR") is { Length: > 0 } folder ? folder : null;

    public HeadlessOptions Options { get; } = new() { Screen = screen, Locale = locale, StartTime = Player.OrdinaryDay };

    public Player Player { get; private set; } = null!;

    /// <summary>What a text says in the tour's language.</summary>
    public static string Text(string key) => LocalizationHelper.GetInstance().GetText(key);

    public Player AsNewcomer(GameSettings settings) => Player = new(Options with { Settings = settings });

    public Player FromHome(GameSettings? settings = null) => Player = Player.PastTheTutorial(Options with { Settings = settings ?? new() });

    /// <summary>Leaves the current game for a new player's, past the tutorial on another day.</summary>
    public Player FromHomeOn(DateTimeOffset day)
    {
        Player.Dispose();
        return Player = Player.PastTheTutorial(Options with { StartTime = day });
    }

    /// <param name="after">The seconds that the screen needs to come to rest.</param>
    public Player Stop(string name, double after = 1)
    {
        Player.Wait(after);
        stops++;
        foreach (string fault in Proofreader.FaultsOf(Player))
            faults.TryAdd(fault, name);
        if (PictureFolder is { } folder)
            Player.SaveScreenshot(Path.Combine(folder, $"{screen}-{locale}", $"{walk}-{stops:00}-{name}.png"));
        return Player;
    }

    public void Dispose()
    {
        using Player player = Player;
        Assert.True(faults.Count == 0, string.Join('\n', faults.Select(fault => $"{fault.Value}: {fault.Key}")));
    }
}
