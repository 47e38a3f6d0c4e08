namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Hosts named tasks that outlive their screens, and announces the player's return from a long absence.</summary>
public sealed class CoroutineController : MonoSingleton<CoroutineController>
{
    public const string MenuCountdown = "menu_mile_time";
    public const string ScreenCountdown = "mile_time";

    const int LongAbsenceSeconds = 60;

    static readonly DateTime LongAgo = new(2021, 10, 27);

    DateTime onGame = LongAgo;
    DateTime backGame = LongAgo;

    public Dictionary<string, FrameTask> coroutineDir { get; } = [];

    /// <summary>Runs <paramref name="steps"/> in place of the task of that name.</summary>
    public void Restart(string name, IEnumerable<Wait> steps)
    {
        Stop(name);
        coroutineDir[name] = StartTask(steps);
    }

    public void Stop(string name) => coroutineDir.GetValueOrDefault(name)?.Stop();

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            backGame = Clock.Now;
            return;
        }

        onGame = Clock.Now;
        if ((onGame - backGame).TotalSeconds is < 0 or > LongAbsenceSeconds)
            Attempt.Run(() => Messenger.Broadcast(MessageName.MILE_REFRESH_TIME), "message mile_refresh_time erro");
    }
}
