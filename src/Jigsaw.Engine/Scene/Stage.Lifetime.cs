namespace Jigsaw.Engine.Scene;

/// <summary>The game's wish to end. A problem is one line for the player, and makes the exit code non-zero.</summary>
public sealed record ExitRequest(string? Problem);

public sealed partial class Stage
{
    bool closed;
    int pauses;

    /// <summary>Set once the game wants to end; the host then disposes the stage.</summary>
    public ExitRequest? ExitRequest { get; private set; }

    public bool HasQuit { get; private set; }

    public void RequestExit(string? problem = null) => ExitRequest ??= new(problem);

    public void SetFocus(bool focused) => Notify(component => component.OnFocus(focused));

    /// <summary>Pauses nest, as when the window is minimised during a video: components hear of the outermost only.</summary>
    public void SetPaused(bool paused)
    {
        pauses = Math.Max(0, pauses + (paused ? 1 : -1));
        if (pauses == (paused ? 1 : 0))
            Notify(component => component.OnPause(paused));
    }

    /// <summary>Tells every component that the program ends.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Notify(static component => component.OnQuit());
    }

    /// <summary>Ends the run. Objects are left as they are: their destruction steps would only call services back to life.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        Quit();
        Closing.Raise();
    }

    void Notify(Action<Component> notice)
    {
        foreach (Component component in FindAll<Component>().ToArray())
        {
            if (!component.IsDestroyed)
                Log.Guard(component, notice);
        }
    }
}
