namespace Jigsaw.Testing;

/// <summary>Someone at the game, who acts only through real input and knows only what is on the screen.</summary>
public sealed partial class Player(SteppedGame game) : IDisposable
{
    public Player(HeadlessOptions? options = null) : this(new HeadlessGame(options)) { }

    /// <summary>The clock, the log and restarts, which only a headless game offers.</summary>
    public HeadlessGame Game => (HeadlessGame)game;

    public Player Wait(double seconds) => Act(() => game.Run(seconds));

    /// <summary>Closes the game and opens it again.</summary>
    public Player Restart(TimeSpan after = default) => Act(() => Game.Restart(after));

    /// <summary>Minimises the window for a while.</summary>
    public Player LeaveFor(TimeSpan time) => Act(() =>
    {
        Game.Minimise();
        Game.Time.Advance(time);
        Game.Restore();
        Game.Step();
    });

    public Player SaveScreenshot(string path) => Act(() => Game.SaveScreenshot(path));

    public void Dispose() => game.Dispose();

    Player Act(Action action)
    {
        action();
        return this;
    }
}
