using System.Globalization;
using System.Text.Json;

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

    // Each season as last seen, whether in force or left. The clock may leave a season and bring it back, but neither its
    // stars nor its claimed steps go down.
    readonly Dictionary<string, SeasonSeen> seasons = [];
    Earnings? earned;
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
            earned = null;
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
        // Deleting one's data empties the store, and the game ends a moment later.
        if (MMKVWrapper.GetAllKeys() is [])
        {
            seasons.Clear();
            earned = null;
            return;
        }

        Earnings now = Earnings.Now;
        (int Coins, int Hints) claimed = (0, 0);
        List<string> claims = [];
        foreach ((string season, SeasonSeen state) in SeasonsInView())
        {
            if (seasons.TryGetValue(season, out SeasonSeen? seen))
            {
                Assert.True(state.Stars >= seen.Stars, $"Season {season} had {seen.Stars} stars, and now has {state.Stars}.");
                Assert.True(state.Claimed >= seen.Claimed,
                    $"Season {season} had {seen.Claimed} steps claimed, and now has {state.Claimed}.");
                foreach (int step in state.ClaimedSince(seen))
                {
                    MilestoneData reward = seen.Rewards[step];
                    claimed = (claimed.Coins + reward.Gold, claimed.Hints + reward.Tips);
                    claims.Add($"step {step} of season {season} ({reward.Gold} coins, {reward.Tips} hints)");
                }
            }
            seasons[season] = state.Rewards.Count > 0 || seen is null ? state : state with { Rewards = seen.Rewards };
        }
        if (earned is { } before)
            CheckPaid(before, now, claimed, claims);
        earned = now;
    }

    /// <summary>
    /// The season in force as its keys hold it, and the others as they were left. Only the table of the season in force tells
    /// what its steps pay; a season keeps what it was seen to pay after the clock has left it.
    /// </summary>
    static IEnumerable<(string Season, SeasonSeen State)> SeasonsInView()
    {
        string left = UserFileData.GetInstance().GetStringForKey(PastSeasons.Key);
        var past = left.Length == 0 ? [] : JsonSerializer.Deserialize<Dictionary<string, PastSeasons.Season>>(left)!;
        string season = SeasonStore.StartedVersion;
        foreach ((string version, PastSeasons.Season state) in past.Where(each => each.Key != season))
            yield return (version, new(state.Stars, state.Steps ?? "", []));

        bool isValued = season == SeasonStore.Version && ResourcesManager.HasInstance() && SeasonTable.IsLoaded;
        yield return (season, new(SeasonStore.Stars, SeasonStore.Steps, isValued ? [.. MilestoneManager.milestoneInfo] : []));
    }

    // A step is paid when it is claimed, or else what it pays is left owed, to be paid by a popup at a start; what is owed
    // goes only by being paid. The bank, owed too, is emptied only by paying it.
    static void CheckPaid(Earnings before, Earnings now, (int Coins, int Hints) claimed, List<string> claims)
    {
        int coinsDue = Math.Max(before.OwedCoins - now.OwedCoins, claimed.Coins - now.OwedCoins) + Math.Max(0, before.Bank - now.Bank);
        int hintsDue = Math.Max(before.OwedHints - now.OwedHints, claimed.Hints - now.OwedHints);
        string what = $"""
            Claimed: {(claims.Count == 0 ? "no step" : string.Join(", ", claims))}.
            Before: {before}
            Now:    {now}
            """;
        Assert.True(coinsDue <= 0 || now.Coins - before.Coins >= coinsDue,
            $"{coinsDue} coins were due, and the coins rose by {now.Coins - before.Coins}.\n{what}");
        Assert.True(hintsDue <= 0 || now.Hints - before.Hints >= hintsDue,
            $"{hintsDue} hints were due, and the hints rose by {now.Hints - before.Hints}.\n{what}");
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

    /// <summary>A season's stars and step states, and what each of its steps pays, if known.</summary>
    sealed record SeasonSeen(int Stars, string Steps, IReadOnlyList<MilestoneData> Rewards)
    {
        public int Claimed => Steps.Count(state => state == SeasonStore.Claimed);

        /// <summary>The steps claimed now and not when the season was seen before, of those whose reward is known.</summary>
        public IEnumerable<int> ClaimedSince(SeasonSeen seen) =>
            Enumerable.Range(0, Math.Min(Steps.Length, seen.Rewards.Count))
                .Where(step => Steps[step] == SeasonStore.Claimed && seen.Steps.ElementAtOrDefault(step) != SeasonStore.Claimed);
    }

    /// <summary>The coins and hints held, and those that a season still owes.</summary>
    readonly record struct Earnings(int Coins, int Hints, int OwedCoins, int OwedHints, int Bank)
    {
        public static Earnings Now
        {
            get
            {
                UserFileData store = UserFileData.GetInstance();
                return new(store.GetIntForKey(UserFileKey.user_gold), store.GetIntForKey(UserFileKey.user_tips),
                    SeasonStore.UnclaimedGold, SeasonStore.UnclaimedTips, SeasonStore.Bank);
            }
        }
    }
}
