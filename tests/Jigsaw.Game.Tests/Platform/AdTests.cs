/*
 * Checks how MySdkTool shows videos, interstitials and banners, with simulated cards in place of
 * real ads. The callbacks passed to a show call write their names into one list, and comparing the
 * whole list checks both their order and their number. The platform's journal shows what was
 * reported meanwhile. ReadyForCards gives a player for whom ads can show, while Start leaves the
 * game before the consent step. BrokenAds replaces the services to see how a failing show call
 * ends.
 */
using static Jigsaw.Game.Platform.MySdkTool;
using static Jigsaw.Game.Tests.Platform.PlatformPlayer;

namespace Jigsaw.Game.Tests.Platform;

public sealed class AdTests
{
    static readonly GameSettings WithCards = new() { InterstitialCards = true, BannerCard = true };

    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts empty; the callbacks and
    /// the Bystander share it.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void A_finished_video_pays_once_and_freezes_the_game_meanwhile()
    {
        using Player player = ReadyForCards();
        new SceneObject("Game").Add(new Bystander { Heard = heard });

        ShowVideo();
        // The callbacks don't run inside the show call but later, once the card is up.
        Assert.Empty(heard);
        // The card must swallow this key press; if it reached the game, the Bystander would note
        // "back" and the lists below would differ.
        player.Wait(1).Back();
        double frozenAt = Clock.GameSeconds;
        // The player's waiting goes on while the game clock stands still, and after 4.5 seconds
        // the video is still running.
        player.Wait(3.5);
        Assert.Equal(["start", "pause"], heard);
        Assert.Equal(frozenAt, Clock.GameSeconds);
        Assert.False(Sdk.CanShowReward);
        player.Wait(10);

        // The game resumes before the reward is paid, and "end" comes last.
        Assert.Equal(["start", "pause", "resume", "paid", "end"], heard);
        Assert.True(Clock.GameSeconds > frozenAt);
        Assert.Equal("""{"location":"hint"}""", Assert.Single(player.Journal("wyx_video")).Json);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_next_one_works()
    {
        using Player player = ReadyForCards();

        ShowVideo();
        player.Click("skip_btn").Wait(6);
        ShowVideo();
        player.Wait(6);

        // "end" comes with or without a reward, so callers can rely on it to go on. The second
        // round shows that closing early leaves nothing behind that blocks the next video.
        Assert.Equal(["start", "unpaid", "end", "start", "paid", "end"], heard);
    }

    [Fact]
    public void Before_the_consent_step_a_video_is_refused_and_the_caller_goes_on()
    {
        using Player player = Start();

        ShowVideo();

        // Start and end run within the call, with neither "paid" nor "unpaid", so a refused video
        // doesn't leave its caller waiting.
        Assert.Equal(["start", "end"], heard);
    }

    /// <summary>
    /// The first three rows each miss one gate: the card setting, the second started game, and the
    /// platform. The last row passes them all.
    /// </summary>
    [Theory]
    [InlineData(false, 2, AndroidPlatform, false)]
    [InlineData(true, 1, AndroidPlatform, false)]
    [InlineData(true, 2, AmazonPlatform, false)]
    [InlineData(true, 2, AndroidPlatform, true)]
    public void An_interstitial_shows_only_past_its_gates(bool cards, int gamesStarted, string platform, bool shows)
    {
        using Player player = ReadyForCards(new() { InterstitialCards = cards });
        Store.SetIntForKey(GameCountKey, gamesStarted);
        Sdk._gamePlatform = platform;

        ShowInterstitial();

        // A refusal runs start and end at once, while a shown card has called nothing back yet.
        Assert.Equal(shows ? [] : ["start", "end"], heard);
        Assert.Equal(shows, player.Wait(1).Sees("InterstitialCard"));
    }

    [Fact]
    public void After_an_interstitial_the_next_waits_90_seconds()
    {
        using Player player = ReadyForCards(WithCards);
        Store.SetIntForKey(GameCountKey, 2);
        ShowInterstitial();
        player.Click("continue_btn").Wait(89);
        Assert.Equal(["start", "end"], heard);

        ShowInterstitial();
        Assert.False(player.Wait(0.5).Sees("InterstitialCard"));
        // 89 + 0.5 + 1 seconds pass the mark of 90, and RunUntil covers any remaining frames.
        player.Wait(1).Game.RunUntil(() => Sdk.InterstitialEnabled);
        ShowInterstitial();

        Assert.True(player.Wait(0.5).Sees("InterstitialCard"));
        // Three calls but two lines: the refused one isn't reported.
        Assert.Equal(2, player.Journal("wyx_interstitial").Count);
    }

    [Fact]
    public void A_finished_puzzle_is_reported_and_counted_and_then_offers_its_interstitial()
    {
        using Player player = ReadyForCards();
        Store.SetBoolForKey("IS_RATED", true);
        Events.GameStartEventTrigger("1_local", 3, 48, rotation: true, shape: false, StartPosition.next, "disable");
        // Leaves and returns at once to provoke a "wyx_resume" line. Its location is "gaming" now
        // and "gamed" after the puzzle is completed.
        player.LeaveFor(TimeSpan.Zero);

        Events.GameCompleteEventTrigger("1_local", 3, 95, 48, rotation: true, shape: false, "disable",
            isOpenAd: true, Note("start"), null, Note("end"), null, Note("before"));
        player.LeaveFor(TimeSpan.Zero);

        // "before" precedes the ad callbacks; start and end then run without a card being clicked
        // away.
        Assert.Equal(["before", "start", "end"], heard);
        Assert.Equal(1, Sdk.FinishGameCount);
        Assert.StartsWith(
            """{"picpack":"1_local","puzzle":3,"time":95,"difficulty":48,"rotation_1":"on","shape_1":"square",""",
            Assert.Single(player.Journal("wyx_complete_game")).Json);
        Assert.Equal("next", (string?)Assert.Single(player.Journal("wyx_start_game")).Values["location"]);
        Assert.Equal(["gaming", "gamed"], player.Journal("wyx_resume").Select(line => (string?)line.Values["location"]));
    }

    [Fact]
    public void A_show_call_that_throws_lets_the_caller_go_on_and_leaves_nothing_pending()
    {
        using var player = new Player(HeadlessGame.Empty());
        // Wraps the running services, so calls that don't concern these ads still work.
        PlatformBridge.Services = new BrokenAds(PlatformBridge.Services!);
        Store.SetIntForKey(GameCountKey, 2);

        ShowInterstitial();
        ShowVideo();
        // A closing message with no ad pending must not call "end" a second time.
        Sdk.OnAdCloseCallBack();
        player.LeaveFor(TimeSpan.FromSeconds(1));

        Assert.Equal(["start", "end", "start", "end"], heard);
        // A failed show doesn't start the 90-second wait.
        Assert.True(Sdk.InterstitialEnabled);
        Assert.Single(player.Journal("wyx_session_length"));
        player.Game.Log.ExpectError("no fill");
    }

    [Theory]
    [InlineData(false, 0, new[] { "banner_should" })]
    [InlineData(true, 125, new[] { "banner_should", "banner_show" })]
    public void The_banner_has_a_height_and_a_strip_only_with_its_setting(bool card, int height, string[] reports)
    {
        using Player player = ReadyForCards(new() { BannerCard = card });

        Sdk.MyShowBanner();
        Assert.Equal((card, height), (player.Wait(0.1).Sees("BannerCard"), ZKSDK.getBannerHeightPx()));
        Sdk.MyHideBanner();
        Assert.False(player.Wait(0.1).Sees("BannerCard"));
        Sdk.MyShowBanner();

        // The exact list shows that the second MyShowBanner reports nothing new.
        Assert.Equal(reports, player.Wait(0.1).Journal("wyx_ads_cov").Select(line => (string?)line.Values["kind"]));
    }

    Action Note(string what) => () => heard.Add(what);

    void ShowVideo() => Sdk.MyShowRewardVideo(VIDEO_INDEX.hint, Note("start"), null, Note("end"), Note("paid"), Note("unpaid"));

    void ShowInterstitial() => Sdk.MyShowInterstitial(INTERSTITIAL_INDEX.start, Note("start"), null, Note("end"), Note("failed"));

    /// <summary>Notes what reaches the game under a card.</summary>
    sealed class Bystander : Component
    {
        public List<string> Heard { get; init; } = [];

        protected override void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        /// <summary>
        /// Writes "focus" for gain and loss alike. The expected list has neither, so a card pauses
        /// the game without changing its focus.
        /// </summary>
        protected override void OnFocus(bool focused) => Heard.Add("focus");

        protected override void OnFrame()
        {
            if (BackKey.WasPressed)
                Heard.Add("back");
        }
    }

    /// <summary>Services that promise every ad and throw when asked to show one.</summary>
    sealed class BrokenAds(IPlatformServices real) : IPlatformServices, IServiceClass
    {
        public HttpMessageHandler HttpHandler => real.HttpHandler;

        /// <summary>
        /// Answers for any class name, so calls made through FindClass all pass through Call below,
        /// which forwards the rest to the real Sdk class.
        /// </summary>
        public IServiceClass FindClass(string name) => this;

        public void OpenAddress(string address) => real.OpenAddress(address);

        public void Purchase(string packId) => real.Purchase(packId);

        public object? Call(string method, IReadOnlyList<object?> arguments, Type resultType) => method switch
        {
            "iCSIG" or "iCSRVG" => 1,
            "shIG" or "shRVG" => throw new InvalidOperationException("no fill"),
            _ => real.FindClass(ServiceClasses.Sdk).Call(method, arguments, resultType),
        };
    }
}
