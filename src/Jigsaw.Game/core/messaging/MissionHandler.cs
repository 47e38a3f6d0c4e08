namespace Jigsaw.Game.Core.Messaging;

/// <summary>
/// A hook: callbacks that run lowest priority first and, among equals, in the order of registration.
/// A callback that throws is logged and never reaches whoever triggered the hook.
/// </summary>
public sealed class MissionHandler
{
    /// <summary>A callback and its place in the order.</summary>
    public sealed class Mission(int priority, Action task)
    {
        public int Priority { get; } = priority;

        /// <summary>None once the mission has been removed.</summary>
        public Action? Task { get; set; } = task;
    }

    List<Mission> ConstantMissions = [];
    bool ConstantSorted;
    LinkedList<Mission> OnceCalledMissions = [];
    bool OnceCalledSorted;

    // The constant missions that threw during the current pass.
    readonly List<Mission> Trash = [];

    public void RegisterMission(Action? mission, MissionType missionType = MissionType.Constant, int priority = 0)
    {
        if (mission == null)
            return;
        if (missionType == MissionType.OnceCalled)
        {
            OnceCalledMissions.AddLast(new Mission(priority, mission));
            OnceCalledSorted = false;
        }
        else if (missionType == MissionType.Constant)
        {
            ConstantMissions.Add(new Mission(priority, mission));
            ConstantSorted = false;
        }
    }

    /// <summary>Ends a constant mission whose owner is going. It may be called while the missions run.</summary>
    public void RemoveMission(Action mission) => ConstantMissions.Find(each => each.Task == mission)?.Task = null;

    public void Invoke()
    {
        OnceCalledInvoke();
        ConstantInvoke();
    }

    /// <summary>Runs and drops the pending once-called missions. One registered meanwhile waits for the next trigger.</summary>
    public void OnceCalledInvoke()
    {
        OnceCalledSortCheck();
        LinkedList<Mission> due = OnceCalledMissions;
        OnceCalledMissions = [];
        foreach (Mission mission in due)
            Attempt.Run(mission.Task);
    }

    public void OnceCalledFirstInvoke()
    {
        OnceCalledSortCheck();
        if (OnceCalledMissions.First?.Value is not { } first)
            return;
        OnceCalledMissions.RemoveFirst();
        Attempt.Run(first.Task);
    }

    /// <summary>Runs the constant missions, also those registered meanwhile. One that throws is never run again.</summary>
    public void ConstantInvoke()
    {
        ConstantSortCheck();
        for (int i = 0; i < ConstantMissions.Count; i++)
        {
            Mission mission = ConstantMissions[i];
            if (mission.Task is null || !Attempt.Run(mission.Task))
                Trash.Add(mission);
        }
        ConstantMissions.RemoveAll(Trash.Contains);
        Trash.Clear();
    }

    public void Dispose()
    {
        OnceCalledMissions.Clear();
        ConstantMissions.Clear();
    }

    void OnceCalledSortCheck()
    {
        if (!OnceCalledSorted)
            OnceCalledMissions = new(OnceCalledMissions.OrderBy(mission => mission.Priority));
        OnceCalledSorted = true;
    }

    void ConstantSortCheck()
    {
        if (!ConstantSorted)
            ConstantMissions = [.. ConstantMissions.OrderBy(mission => mission.Priority)];
        ConstantSorted = true;
    }
}
