namespace Jigsaw.Game.Core.Messaging;

/// <summary>The popups that wait for the home screen. They are opened one at a time, lowest priority value first.</summary>
public sealed class HomePopSystem : SingleInstanceMode<HomePopSystem>
{
    readonly MissionHandler RequestCache = new();

    HomePopSystem() { }

    public void RegisterPopRequest(Action? openHandler, int priority) =>
        RequestCache.RegisterMission(openHandler, MissionType.OnceCalled, priority);

    public void PopExecute() => RequestCache.OnceCalledFirstInvoke();
}
