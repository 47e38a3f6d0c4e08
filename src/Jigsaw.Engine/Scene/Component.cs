using System.Collections.Concurrent;
using System.Reflection;

namespace Jigsaw.Engine.Scene;

/// <summary>
/// One aspect of a scene object: its look, its reaction to input, or a piece of the game. Nothing runs until the
/// object is first active in the scene. An error in any step is logged, and the game goes on.
/// </summary>
public abstract class Component : ILiving
{
    static readonly ConcurrentDictionary<Type, LoopSteps> TickingTypes = new();

    bool enabled = true;
    bool created;
    bool destroying;

    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Still there, but going at the end of this frame.</summary>
    public bool IsDoomed => destroying || DestructionRequested || Object.IsDoomed;

    /// <summary>What <see cref="OnCreate"/> threw, if it failed.</summary>
    public Exception? CreationError { get; private set; }

    internal bool DestructionRequested { get; private set; }
    internal bool Started { get; private set; }
    internal bool IsListed { get; set; }
    internal LoopSteps OwnSteps { get; private set; }
    internal List<FrameTask>? Tasks { get; private set; }

    /// <summary>Runs the steps up to their first wait at once. The task ends when the object is deactivated or destroyed.</summary>
    public FrameTask StartTask(IEnumerable<Wait> steps)
    {
        var task = new FrameTask(this, steps);
        if (IsDestroyed || !Object.ActiveInScene)
        {
            Log.Warning($"A frame task was not started, because \"{Object.Name}\" is not active.");
            task.Stop();
            return task;
        }
        (Tasks ??= []).Add(task);
        Stage.Current.Tasks.Start(task);
        return task;
    }

    /// <summary>Runs an action after some game time, as a task of this component.</summary>
    public FrameTask After(float seconds, Action action)
    {
        return StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllTasks()
    {
        while (Tasks is [.., var last])
            last.Stop();
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestructionRequested)
            return;
        DestructionRequested = true;
        Stage.Current.AtEndOfFrame(DestroyNow);
    }

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        if (created)
            Log.Guard(this, static c => c.OnDestroy());
        StopAllTasks();
        IsDestroyed = true;
        Object.Detach(this);
    }

    /// <summary>Once, when the object is first active in the scene; the component can already be found.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame step.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After all frame steps, tweens and tasks of the frame: the place for layout.</summary>
    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Stores a value that shows on screen, and asks for a new picture if it differs.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (IsRunning)
            Stage.Invalidate();
        return true;
    }

    /// <summary>Stores a value that decides where presses land without showing.</summary>
    protected void NoteChange<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (IsRunning)
            Stage.NoteChange();
    }

    /// <summary>Brings the life cycle in line with the state of the component and its object.</summary>
    internal void Refresh()
    {
        if (Object is null)
            return;
        if (!created && !destroying && Object.ActiveInScene)
        {
            created = true;
            Create();
        }

        bool shouldRun = enabled && created && !destroying && Object.ActiveInScene;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            Stage.Invalidate();
            if (shouldRun && (OwnSteps = TickingTypes.GetOrAdd(GetType(), FindLoopSteps)) != LoopSteps.None)
                Stage.Current.Enlist(this);
            else if (!shouldRun && IsListed)
                Stage.NoteStoppedTicking();
            Log.Guard(this, shouldRun ? static c => c.OnEnable() : static c => c.OnDisable());
        }

        if (!Object.ActiveInScene)
            StopAllTasks();
    }

    internal void Start()
    {
        Started = true;
        Log.Guard(this, static c => c.OnStart());
    }

    void Create()
    {
        try
        {
            OnCreate();
        }
        catch (Exception error)
        {
            CreationError = error;
            Log.Exception(error);
        }
    }

    // Most components are passive; leaving them out keeps a frame's cost apart from the size of the scene.
    static LoopSteps FindLoopSteps(Type type) =>
        Own(type, nameof(OnStart), LoopSteps.Start) | Own(type, nameof(OnFixedStep), LoopSteps.FixedStep)
        | Own(type, nameof(OnFrame), LoopSteps.Frame) | Own(type, nameof(OnLateFrame), LoopSteps.LateFrame);

    static LoopSteps Own(Type type, string step, LoopSteps flag) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component) ? flag : LoopSteps.None;
}

/// <summary>The steps of the loop that a type of component has its own code for.</summary>
[Flags]
enum LoopSteps : byte
{
    None = 0,
    Start = 1,
    FixedStep = 2,
    Frame = 4,
    LateFrame = 8,
}
