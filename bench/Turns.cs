namespace Jigsaw.Bench;

/// <summary>
/// The frames of something the player feels and the floor's, shown in turns, so that both are taken under the same load of the
/// machine, which comes and goes within seconds.
/// </summary>
sealed class Turns(GameInWindow game, Floor floor, int floorFrames)
{
    readonly List<double> floorTimes = [];

    /// <summary>The frames of all actions so far.</summary>
    public List<Frame> Frames { get; } = [];

    /// <summary>Shows the floor, then records the action.</summary>
    /// <returns>The action's frames.</returns>
    public List<Frame> Take(Action action)
    {
        ShowFloor();
        // The floor took the window's picture: the frame that draws it all again is no part of the action.
        game.Record(() => game.Step());
        return Record(action);
    }

    /// <summary>Records an action that the floor's last frames came before, with other frames between.</summary>
    public List<Frame> Record(Action action)
    {
        List<Frame> frames = game.Record(action);
        Frames.AddRange(frames);
        return frames;
    }

    /// <summary>Shows the floor once more, as after the last action, so that the floor's frames surround every action's.</summary>
    public void ShowFloor() => floorTimes.AddRange(floor.Show(floorFrames));

    public double FloorMedian(string what)
    {
        Report.Times($"the floor beside {what}", floorTimes);
        return floorTimes.Median();
    }
}
