using System.Collections.Concurrent;

namespace Jigsaw.Engine.Scene;

/// <summary>One run of the game: the scene, and the loop that steps it. The host calls <see cref="Step"/> 60 times a second.</summary>
public sealed partial class Stage : IDisposable
{
    static Stage? current;

    readonly List<Component> ticking = [];

    // The same components, each list with only those that have code for its step: the base steps are empty.
    readonly List<Component> fixedSteppers = [], frameSteppers = [], lateSteppers = [];

    readonly ConcurrentQueue<Action> posted = new();
    readonly Queue<Action> endOfFrame = new();
    readonly int mainThreadId = Environment.CurrentManagedThreadId;
    double unspentFixedSeconds;

    // Only a component enlisted since the last look can be running without having started.
    bool mayHaveNewcomers;

    // Set when a listed component stops running: looking at each of them in every frame would wait for memory once for each.
    bool anyStoppedTicking;

    // Any thread may report a change.
    int changes, redraws;

    // The drawables whose own looks have changed since anything last moved or changed its material's values, in the order of their
    // redraws, and the count of redraws before the first of them. Changes of the scene's tree are counted apart, in changes.
    // Until something is drawn they pile up, and only so many are worth keeping.
    const int MostRedrawnKept = 64;
    readonly List<Drawable> redrawn = [];
    int redrawnAfter;

    /// <summary>Begins a new run on the calling thread, which becomes its main thread.</summary>
    public Stage(IDevice device)
    {
        Device = device;
        StartTimestamp = device.Time.GetTimestamp();
        RunNumber++;
        current = this;
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage has been made yet.");

    public static bool IsMainThread => Current.mainThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Raised before any component steps: the moment to deliver input.</summary>
    public Signal FrameStarting { get; } = new();

    /// <summary>Raised between the frame steps and the tasks: the moment at which tweens advance.</summary>
    public Signal Animating { get; } = new();

    /// <summary>Raised last, after the frame's destructions.</summary>
    public Signal FrameEnded { get; } = new();

    /// <summary>Raised when the run is over, for whatever holds threads, files or native memory.</summary>
    public Signal Closing { get; } = new();

    public IDevice Device { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Whether anything visible has changed. The host clears it before it draws.</summary>
    public bool NeedsDrawing { get; set; } = true;

    internal static int RunNumber { get; private set; }
    internal List<SceneObject> RootList { get; } = [];
    internal FrameTaskRunner Tasks { get; } = new();
    internal long StartTimestamp { get; }
    internal double GameSeconds { get; private set; }
    internal float Delta { get; private set; } = Clock.FrameSeconds;
    internal float TimeScale { get; set; } = 1;
    internal int FrameCount { get; private set; }

    /// <summary>Counts the changes that may alter what is drawn in which order, or which of it takes presses.</summary>
    internal int Changes => changes;

    /// <summary>Counts the other changes that show: moves, and the looks of drawables and materials.</summary>
    internal int Redraws => redraws;

    /// <summary>Asks for a new picture.</summary>
    public static void Invalidate()
    {
        if (current is not { } stage)
            return;
        stage.NeedsDrawing = true;
        Interlocked.Increment(ref stage.changes);
        // What left the tree must not be kept alive by the list, and a new tree is collected whole anyway.
        lock (stage.redrawn)
        {
            stage.redrawn.Clear();
            stage.redrawnAfter = stage.redraws;
        }
    }

    /// <summary>Asks for a new picture that draws the same things in the same order, though some may have moved.</summary>
    internal static void InvalidateLooks()
    {
        if (current is not { } stage)
            return;
        stage.NeedsDrawing = true;
        lock (stage.redrawn)
        {
            stage.redrawnAfter = ++stage.redraws;
            stage.redrawn.Clear();
        }
    }

    /// <summary>Asks for a new picture in which only a drawable's own look has changed, its material among it: it has not moved.</summary>
    internal static void InvalidateLook(Drawable drawable)
    {
        if (current is not { } stage)
            return;
        stage.NeedsDrawing = true;
        lock (stage.redrawn)
        {
            stage.redraws++;
            if (stage.redrawn.Count < MostRedrawnKept && stage.mainThreadId == Environment.CurrentManagedThreadId)
                stage.redrawn.Add(drawable);
            else
            {
                stage.redrawn.Clear();
                stage.redrawnAfter = stage.redraws;
            }
        }
    }

    /// <summary>
    /// Finds the drawables whose own looks have changed since <see cref="Redraws"/> counted <paramref name="since"/>, if nothing has
    /// moved and no material's values have changed since; the same drawable may come more than once. Changes of the tree are not
    /// looked at: <see cref="Changes"/> counts those.
    /// </summary>
    internal bool TryFindRedrawn(int since, List<Drawable> found)
    {
        found.Clear();
        lock (redrawn)
        {
            if (since < redrawnAfter || since > redraws)
                return false;
            for (int i = since - redrawnAfter; i < redrawn.Count; i++)
                found.Add(redrawn[i]);
            return true;
        }
    }

    /// <summary>Forgets the drawables redrawn up to a count of <see cref="Redraws"/>, once they have been drawn.</summary>
    internal void ForgetRedrawn(int upTo)
    {
        lock (redrawn)
        {
            if (upTo <= redrawnAfter || upTo > redraws)
                return;
            redrawn.RemoveRange(0, upTo - redrawnAfter);
            redrawnAfter = upTo;
        }
    }

    /// <summary>Notes a change that decides where presses land but does not show.</summary>
    internal static void NoteChange()
    {
        if (current is { } stage)
            Interlocked.Increment(ref stage.changes);
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe on any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        FrameCount++;
        Delta = Clock.FrameSeconds * TimeScale;
        GameSeconds += Delta;

        for (int due = posted.Count; due > 0 && posted.TryDequeue(out Action? action); due--)
            Log.Guard(action);
        StartNewcomers();
        RunFixedSteps();
        FrameStarting.Raise();
        StartNewcomers();
        Tick(frameSteppers, static component => component.OnFrame());
        Animating.Raise();
        Tasks.Resume(TaskPhase.Frame);
        StartNewcomers();
        Tick(lateSteppers, static component => component.OnLateFrame());
        Tasks.Resume(TaskPhase.EndOfFrame);
        while (endOfFrame.TryDequeue(out Action? destruction))
            Log.Guard(destruction);
        if (anyStoppedTicking)
        {
            anyStoppedTicking = false;
            ticking.RemoveAll(static component => !(component.IsListed = component.IsRunning));
            fixedSteppers.RemoveAll(static component => !component.IsRunning);
            frameSteppers.RemoveAll(static component => !component.IsRunning);
            lateSteppers.RemoveAll(static component => !component.IsRunning);
        }
        FrameEnded.Raise();
    }

    internal void AtEndOfFrame(Action action) => endOfFrame.Enqueue(action);

    internal void Enlist(Component component)
    {
        if (!component.IsListed)
        {
            ticking.Add(component);
            if (component.OwnSteps.HasFlag(LoopSteps.FixedStep))
                fixedSteppers.Add(component);
            if (component.OwnSteps.HasFlag(LoopSteps.Frame))
                frameSteppers.Add(component);
            if (component.OwnSteps.HasFlag(LoopSteps.LateFrame))
                lateSteppers.Add(component);
        }
        component.IsListed = true;
        mayHaveNewcomers = true;
    }

    void RunFixedSteps()
    {
        for (unspentFixedSeconds += Delta; unspentFixedSeconds >= Clock.FixedStepSeconds; unspentFixedSeconds -= Clock.FixedStepSeconds)
        {
            Tick(fixedSteppers, static component => component.OnFixedStep());
            Tasks.Resume(TaskPhase.FixedStep);
        }
    }

    /// <summary>Notes that a listed component stopped running, to be taken off the lists at the end of the frame.</summary>
    internal static void NoteStoppedTicking()
    {
        if (current is { } stage)
            stage.anyStoppedTicking = true;
    }

    void StartNewcomers()
    {
        if (!mayHaveNewcomers)
            return;
        mayHaveNewcomers = false;
        for (int i = 0; i < ticking.Count; i++)
        {
            if (ticking[i] is { IsRunning: true, Started: false } newcomer)
                newcomer.Start();
        }
    }

    static void Tick(List<Component> steppers, Action<Component> step)
    {
        for (int i = 0, count = steppers.Count; i < count; i++)
        {
            if (steppers[i] is { IsRunning: true, Started: true } component)
                Log.Guard(component, step);
        }
    }
}
