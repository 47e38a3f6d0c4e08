/*
 * Lists scripted pieces of play, each with the state of the player it starts from. Prepare writes
 * that state into an empty data folder, OptionsFor gives the options for a game on the same
 * folder, and Run then plays the errand through the player's clicks and waits. The order matters,
 * since Run counts on the stars and the days away that the first two set up.
 */
namespace Jigsaw.Errands;

/// <summary>Something that a player does, from the start of the game on, and that changes what they own.</summary>
/// <param name="Stars">Those of the player, who has played before; null for a newcomer.</param>
/// <param name="DaysAway">Since the player was last here.</param>
public sealed record Errand(string Name, Action<Player> Run, int? Stars = 0, int DaysAway = 0)
{
    public const string Play = "play", Download = "download", DownloadedPackage = "15";

    const int PackageStep = 4, VideoSeconds = 6;

    public static IReadOnlyList<Errand> All { get; } =
    [
        new(Play, player => player.ReachHome().OpenPuzzleSettings().ChooseAndStart().Solve().ClaimReward(tripled: true), Stars: 45),
        new("purchase", player => Buy(player, "6").ClickText("OK")),
        new("check-in", player => player.WaitFor("DailyCheckInLayer").Click("ClaimButton").WaitFor("Popup")),
        new(Download, player => AwaitPictures(Buy(player, DownloadedPackage))),
        new("season step", player => player.ReachHome().OpenSeason().ClaimStep(0).ClaimStep(PackageStep), Stars: 400),
        new("season end", CollectLeftovers, Stars: 1300, DaysAway: 31),
        new("tutorial", player => player.SolveTheTutorial().Click("Claim").WaitFor("TipBox"), Stars: null),
        new("gifts", TakeGifts),
    ];

    /// <summary>
    /// Throws if no errand, or more than one, has the name.
    /// </summary>
    public static Errand Named(string name) => All.Single(errand => errand.Name == name);

    /// <summary>
    /// Runs the game until the list of pictures still to be fetched for the package is empty.
    /// </summary>
    public static void AwaitPictures(Player player) =>
        player.Game.RunUntil(() => ResourcesManager.GetInstance().IsNeedDownloadBigAll(DownloadedPackage) is []);

    /// <summary>
    /// The profile is made on the ordinary day itself and the errand starts DaysAway later, so 31
    /// lets a month pass between the two.
    /// </summary>
    public HeadlessOptions OptionsFor(string dataPath) => new() { DataPath = dataPath, StartTime = Player.OrdinaryDay.AddDays(DaysAway) };

    /// <summary>Fills an empty data folder with the profile that the errand starts from.</summary>
    public void Prepare(string dataPath)
    {
        // A newcomer starts from the folder as it is, without a profile.
        if (Stars is not { } stars)
            return;
        // Disposed on return, so this game has ended before the errand opens the folder again.
        using var player = Player.PastTheTutorial(new() { DataPath = dataPath, StartTime = Player.OrdinaryDay });
        player.Reaches(stars);
    }

    static Player Buy(Player player, string package) =>
        player.ReachHome().Click("Button_down/gallery").WaitFor("GalleryLayer").OpenPackage(package.IntParse())
            .Click("PurchaseButton").ClickText("Yes");

    /// <summary>
    /// The condition does the playing: each round waits, then claims what it can or else backs out
    /// of the check-in layer, until nothing is owed. Claiming is tried first.
    /// </summary>
    static void CollectLeftovers(Player player) => player.WaitForLobby().Game.RunUntil(() =>
    {
        if (player.Wait(1).CanReach("claim_btn"))
            player.Click("claim_btn");
        else if (player.Sees("DailyCheckInLayer"))
            player.Back();
        return Holdings.Now.Owed == 0;
    });

    static void TakeGifts(Player player)
    {
        // Waits for the video to run before going back, and then a little longer before the next
        // click.
        player.ReachHome().Click("UpperBar/GoldInfo").Click("videoBtn").Wait(VideoSeconds).Back().Wait(1);
        player.Click("Content/facebook").WaitFor("Popup");
    }
}
