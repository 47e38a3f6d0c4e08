/*
 * Gives the browsing tests their start options, short ways to the game's singletons and a few
 * steps they have in common. The properties read the running game at each call, so they hold only
 * while a test's player is alive, and their answers change as it moves on.
 */
namespace Jigsaw.Lobby.Tests.Browsing;

/// <summary>What the tests of the screens beyond home share.</summary>
public abstract class BrowsingTest
{
    protected static HeadlessOptions Tablet => new() { StartTime = Player.OrdinaryDay };

    protected static HeadlessOptions Phone => Tablet with { Screen = ScreenShape.Phone };

    protected static GameUIManager Screens => GameUIManager.GetInstance();

    protected static int Coins => EconomicSystem.Instance.GetGoldCount();

    /// <summary>The picture whose settings are on screen, as "package.picture".</summary>
    protected static string? ChosenPicture =>
        Screens.GetUIView<LevelLayer>()?.layerParam is { } chosen ? $"{chosen.packageId}.{chosen.imageIndex}" : null;

    /// <summary>
    /// The ! only quiets the compiler: an operator that isn't found comes back as null and fails
    /// where it is first used.
    /// </summary>
    protected static T The<T>() where T : Operator => AllUIOperator.Instance.GetUIOperator<T>()!;

    protected static string Cell(int package) => $"Gallery/Viewport/Content/{package}";

    protected static Player InTheGallery(HeadlessOptions? options = null) =>
        Player.PastTheTutorial(options ?? Tablet).Click("Button_down/gallery").WaitFor("GalleryLayer");

    /// <summary>
    /// Stores the result first and refreshes the package second, since the refresh is what brings
    /// the stored data into the package in memory. The key joins both parts, as in "21_29".
    /// </summary>
    protected static void Finish(string package, int picture, int level)
    {
        UserDataManager.GetInstance().SetPuzzleData(new($"{package}_{picture}", package, picture, level, 0, 1, 2, 1));
        DataManager.Instance.FullyUpdateImagePackageData(package);
    }
}
