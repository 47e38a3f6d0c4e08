namespace Jigsaw.Engine.Basics;

/// <summary>
/// The one <typeparamref name="T"/> of the current run, made on first use. State kept here in place of a static field
/// is fresh for every new <see cref="Stage"/>, which lets tests restart the game within one process.
/// </summary>
public static class PerRun<T> where T : class, new()
{
    static readonly Lock Gate = new();
    static volatile Slot? slot;

    public static T Value
    {
        get
        {
            int run = Stage.RunNumber;
            if (slot is { } current && current.Run == run)
                return current.Value;
            lock (Gate)
            {
                if (slot?.Run != run)
                    slot = new(run, new T());
                return slot.Value;
            }
        }
        set => slot = new(Stage.RunNumber, value);
    }

    sealed record Slot(int Run, T Value);
}
