namespace Jigsaw.Game.Core.Messaging;

/// <summary>The host of frame tasks that must outlive any screen, and of the focus and quit hooks.</summary>
public sealed class CoroutineManager : MonoSingleton<CoroutineManager>
{
    readonly MissionHandler OnAppFocused = new();
    readonly MissionHandler OnAppQuit = new();
    readonly Stack<byte> TempTokenContainer = new(Enumerable.Range(0, byte.MaxValue).Select(token => (byte)token));

    /// <summary>Values parked under a token from <see cref="RequestTempToken"/>.</summary>
    public Dictionary<byte, object> TempArea { get; } = [];

    /// <summary>Runs the steps and then the callback. Use <see cref="Component.StartTask"/> for a task that can be stopped.</summary>
    public void CreateCoroutine(IEnumerable<Wait> mission, Action? callback = null) =>
        StartTask(new CoroutineHander(mission, callback).Launch());

    public void RegisterMissionOnAppFocused(Action? mission, MissionType missionType = MissionType.Constant) =>
        OnAppFocused.RegisterMission(mission, missionType);

    public void RegisterMissionOnAppQuit(Action? mission, MissionType missionType = MissionType.Constant) =>
        OnAppQuit.RegisterMission(mission, missionType);

    public byte RequestTempToken() =>
        TempTokenContainer.TryPop(out byte token) ? token : throw new InvalidOperationException("Cache is full ！！！！");

    public void TempTokenReturn(byte token)
    {
        TempTokenContainer.Push(token);
        TempArea.Remove(token);
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            OnAppFocused.Invoke();
    }

    protected override void OnQuit() => OnAppQuit.Invoke();

    sealed class CoroutineHander(IEnumerable<Wait> mission, Action? CallBackFunction)
    {
        public IEnumerable<Wait> Launch()
        {
            yield return Wait.For(mission);
            CallBackFunction?.Invoke();
        }
    }
}
