namespace Jigsaw.Engine.Animation;

/// <summary>What a track changes. Positions and turns are added to the part's rest pose, scales multiply it.</summary>
public enum Channel
{
    X,
    Y,
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>One curve driving one channel of the part at a path; the empty path is the animated object itself.</summary>
public sealed record Track(string Path, Channel Channel, Curve Curve);

/// <summary>Something to do when a clip passes a time.</summary>
public sealed record Cue(float Time, Action<RigPlayer> Action);

/// <summary>A named movement of the parts of a rig.</summary>
public sealed class Clip(string name, float seconds)
{
    readonly List<Track> tracks = [];

    public string Name => name;
    public float Seconds => seconds;
    public IReadOnlyList<Track> Tracks => tracks;
    public List<Cue> Cues { get; } = [];

    public Clip Key(string path, Channel channel, Curve curve)
    {
        tracks.Add(new(path, channel, curve));
        return this;
    }

    /// <summary>Adds a track that eases from each (time, value) to the next.</summary>
    public Clip Key(string path, Channel channel, params CurveKey[] keys) => Key(path, channel, new Curve(keys));
}
