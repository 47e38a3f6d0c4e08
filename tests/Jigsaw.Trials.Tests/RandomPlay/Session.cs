using System.Globalization;

namespace Jigsaw.Trials.Tests.RandomPlay;

/// <summary>
/// One seed's game and its dice. It passes the frames, checks what must always hold, and remembers enough to explain a failure.
/// </summary>
sealed class Session : IDisposable
{
    const int RememberedInputs = 40;

    static readonly IReadOnlyList<string> Locales = ["en-US", "en-US", "de-DE", "fr-FR", "ja-JP", "ko-KR", "pt-BR", "tr-TR"];

    readonly int seed;
    readonly Queue<string> trail = new();

    // The stars and claimed steps last seen in each season. The clock may leave a season and bring it back, but neither goes down.
    readonly Dictionary<string, (int Stars, int Claimed)> seasons = [];
    int frame, checkedLines;

    public Session(int seed)
    {
        this.seed = seed;
        Random = new Random(seed);
        Texture.DecodesAhead = Chance(0.1);
        ScreenShape[] shapes = Enum.GetValues<ScreenShape>();
        Player = new Player(new HeadlessOptions
        {
            Screen = shapes[seed % shapes.Length],
            Locale = Pick(Locales),
            StartTime = Player.OrdinaryDay.AddDays(Between(-60, 120)),
            Settings = new() { InterstitialCards = Chance(0.2), BannerCard = Chance(0.2) },
        });
        Dice.Seed(seed);
    }

    public Random Random { get; }

    public Player Player { get; }

    public HeadlessGame Game => Player.Game;

    public bool StartsPlayed => seed % 2 == 0;

    /// <summary>The screens and cards that have been shown.</summary>
    public SortedSet<string> Reached { get; } = [];

    public static IEnumerable<UIViewBase> ShownViews =>
        GameUIManager.HasInstance()
            ? GameUIManager.GetInstance().GetAllViewDic().Values.Where(view => view.ActiveSelf())
            : [];

    public static bool Shows<T>() where T : UIViewBase => ShownViews.Any(view => view is T);

    public bool Chance(double share) => Random.NextDouble() < share;

    public float Between(float min, float max) => float.Lerp(min, max, Random.NextSingle());

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    public Vector2 PointIn(Rect area) => area.Min + area.Size * new Vector2(Random.NextSingle(), Random.NextSingle());

    public void Note(string input)
    {
        trail.Enqueue($"frame {frame}: {input}   [{string.Join(' ', ShownViews.Select(view => view.GetType().Name))}]");
        if (trail.Count > RememberedInputs)
            trail.Dequeue();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++, frame++)
        {
            Game.Step();
            if (Game.Stage.ExitRequest is not { } exit)
                continue;
            // Deleting one's data ends the game on purpose.
            Assert.True(exit.Problem is null, $"The game gave up: {exit.Problem}");
            Reached.Add("DataDeleted");
            seasons.Clear();
            Restart(TimeSpan.Zero);
        }
    }

    public void Wait(double seconds) => Step((int)(seconds * Clock.FramesPerSecond));

    public void Restart(TimeSpan after, ScreenShape? shape = null)
    {
        Note($"restart {after} later {shape}");
        Game.Quit();
        Game.Device.ScreenSize = shape?.Pixels() ?? Game.Device.ScreenSize;
        Game.Restart(after);
        Dice.Seed(Random.Next());
    }

    public void Check()
    {
        if (Game.Log.UnexpectedErrors is [var error, ..])
            Assert.Fail($"Logged: {error.Text}\n{error.StackTrace}");

        // The game catches some exceptions and stops a balance at zero, and then only mentions it.
        foreach (LogEntry line in Game.Log.Entries.Skip(checkedLines))
        {
            checkedLines++;
            if (line.Text.Contains("Exception: ") || line.Text.Contains("overdrawn"))
                Assert.Fail($"Mentioned: {line.Text}");
        }

        UserFileData store = UserFileData.GetInstance();
        Assert.True(store.GetIntForKey(UserFileKey.user_gold) >= 0, "The coins are negative.");
        Assert.True(store.GetIntForKey(UserFileKey.user_tips) >= 0, "The hints are negative.");
        Assert.DoesNotContain(Game.Stage.FindAll<ItemInfo>(), counter => int.TryParse(counter.Info, out int shown) && shown < 0);
        CheckSeason();

        Reached.UnionWith(ShownViews.Select(view => view.GetType().Name));
        Reached.UnionWith(Game.Stage.FindAll<BackKeyCatcher>().Select(card => card.Object.Name));
    }

    void CheckSeason()
    {
        string season = SeasonStore.StartedVersion;
        (int Stars, int Claimed) now = (SeasonStore.Stars, SeasonStore.Steps.Count(state => state == SeasonStore.Claimed));
        if (seasons.TryGetValue(season, out var seen))
        {
            Assert.True(now.Stars >= seen.Stars, $"Season {season} had {seen.Stars} stars, and now has {now.Stars}.");
            Assert.True(now.Claimed >= seen.Claimed, $"Season {season} had {seen.Claimed} steps claimed, and now has {now.Claimed}.");
        }
        seasons[season] = now;
    }

    public string Report(Exception failure)
    {
        string picture = Path.Combine(Path.GetTempPath(), "jigsaw-random-play", $"{seed}.png");
        Game.SaveScreenshot(picture);
        // The report has the first error; disposal need not bring it up again.
        Game.Log.AllowErrors();
        return $"""
            Seed {seed}: {(failure is Xunit.Sdk.XunitException ? failure.Message : failure)}

            Last inputs, until {Clock.Now.ToString("s", CultureInfo.InvariantCulture)}:
            {string.Join('\n', trail)}

            On the screen ({picture}):
            {Player.DescribeScreen()}
            """;
    }

    public void Dispose()
    {
        Texture.DecodesAhead = true;
        Player.Dispose();
    }
}
