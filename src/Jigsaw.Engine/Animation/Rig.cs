namespace Jigsaw.Engine.Animation;

/// <summary>Clips, and optionally the template of the parts that they move.</summary>
/// <param name="parts">Its children are copied under the player. Null when the player's object has its own parts.</param>
public sealed class Rig(SceneObject? parts, params IReadOnlyList<Clip> clips) : Asset
{
    public SceneObject? Parts => parts;
    public IReadOnlyList<Clip> Clips => clips;

    public Clip? FindClip(string name) => clips.FirstOrDefault(clip => clip.Name == name);
}
