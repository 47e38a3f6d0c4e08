/*
 * Turns the bus message GameDef.UPDATE_CONFIG_TABLE into a run of the registered missions. The
 * first use of Instance calls Initialize, which subscribes; broadcasts before that do not reach
 * the hook.
 */
namespace Jigsaw.Game.Core.Messaging;

/// <summary>The hook that runs after a configuration table was downloaded.</summary>
public sealed class UpdateHandler : SingleInstanceMode<UpdateHandler>
{
    readonly MissionHandler OnUpdate = new();

    UpdateHandler() { }

    public void RegisterMissionOnUpdate(Action? mission, int priority = 0, MissionType missionType = MissionType.Constant) =>
        OnUpdate.RegisterMission(mission, missionType, priority);

    /// <summary>
    /// The broadcast must carry one string, which is ignored here.
    /// </summary>
    protected override void Initialize() => Messenger.AddListener<string>(GameDef.UPDATE_CONFIG_TABLE, _ =>
    {
        Log.Info("Update complete, start refresh ui");
        OnUpdate.Invoke();
    });
}
