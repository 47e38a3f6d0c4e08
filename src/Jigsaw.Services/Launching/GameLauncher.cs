namespace Jigsaw.Services.Launching;

/// <summary>The one start-up, shared by the window and the tests.</summary>
public static class GameLauncher
{
    /// <summary>Begins a run on the calling thread, which becomes its main thread.</summary>
    /// <param name="log">Hears the run's log from its first line, on whichever thread writes.</param>
    /// <param name="createScene">Makes the first objects, in place of the game's start object.</param>
    public static RunningGame Launch(IDevice device, GameSettings settings, Action<LogEntry> log, Action? createScene = null)
    {
        var game = new RunningGame(new Stage(device));
        Log.Written += log;
        DesktopServices.Install(settings);
        (createScene ?? CreateStartObject)();
        game.Stage.SetPaused(false);
        return game;
    }

    static void CreateStartObject() => new SceneObject(nameof(GameRun)).Add<GameRun>();
}
