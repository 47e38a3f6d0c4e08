namespace Jigsaw.Engine.Animation;

/// <summary>Plays the clips of a rig on the tree below its object, one at a time.</summary>
public sealed class RigPlayer : Component
{
    readonly Queue<(Clip Clip, bool Loop)> queue = new();
    readonly Dictionary<string, RigPart> parts = [];

    [NotCopied]
    Clip? clip;

    [NotCopied]
    bool looping, playing;

    [NotCopied]
    float time;

    public Rig? Rig { get; private set; }

    /// <summary>The clip that plays by itself once the player is created.</summary>
    public string? FirstClip { get; private init; }

    public bool FirstClipLoops { get; private init; }

    public float TimeScale { get; set; } = 1;

    public bool Frozen { get; set; }

    /// <summary>Raised with the clip's name each time a clip reaches its end, in every round of a loop.</summary>
    public Signal<string> Completed { get; } = new();

    /// <summary>Puts a player on an object, and the rig's parts below it.</summary>
    public static RigPlayer AddTo(SceneObject holder, Rig rig, string? firstClip = null, bool loop = false)
    {
        foreach (SceneObject part in rig.Parts?.Children ?? [])
            part.Copy(holder).Name = part.Name;
        return holder.Add(new RigPlayer { Rig = rig, FirstClip = firstClip, FirstClipLoops = loop });
    }

    /// <summary>Starts a clip from the rest pose, dropping whatever was playing or queued.</summary>
    public void Play(string name, bool loop = false)
    {
        queue.Clear();
        Queue(name, loop);
        StartNext();
    }

    /// <summary>Plays a clip when the current one reaches its end, or at once if none is playing.</summary>
    public void Queue(string name, bool loop = false)
    {
        queue.Enqueue((Rig?.FindClip(name) ?? throw new KeyNotFoundException($"\"{Object.Name}\" has no clip \"{name}\"."), loop));
        if (!playing)
            StartNext();
    }

    /// <summary>Drops all clips and returns to the rest pose.</summary>
    public void Stop()
    {
        queue.Clear();
        (clip, playing) = (null, false);
        Pose();
    }

    protected override void OnCreate()
    {
        if (FirstClip is not null && clip is null)
            Play(FirstClip, FirstClipLoops);
    }

    protected internal override void OnFrame()
    {
        if (clip is not { } current || !playing || Frozen)
            return;
        float before = time;
        time = MathF.Min(time + Clock.Delta * TimeScale, current.Seconds);
        bool ended = time == current.Seconds;
        Pose();
        for (int i = 0; i < current.Cues.Count; i++)
        {
            if (current.Cues[i].Time >= before && (current.Cues[i].Time < time || ended))
                Log.Guard(this, current.Cues[i].Action);
        }
        if (!ended)
            return;

        (playing, time) = (looping, 0);
        StartNext();
        Completed.Raise(current.Name);
    }

    void StartNext()
    {
        if (!queue.TryDequeue(out (Clip Clip, bool Loop) next))
            return;
        (clip, looping, playing, time) = (next.Clip, next.Loop, true, 0);
        Pose();
    }

    void Pose()
    {
        IReadOnlyList<Track> tracks = clip?.Tracks ?? [];
        for (int i = 0; i < tracks.Count; i++)
        {
            string path = tracks[i].Path;
            if (!parts.TryGetValue(path, out RigPart? part))
                parts[path] = part = new(path == "" ? Object : Object[path]);
            part.Drive(tracks[i].Channel, tracks[i].Curve.At(time));
        }
        foreach (RigPart part in parts.Values)
            part.Apply();
    }
}
