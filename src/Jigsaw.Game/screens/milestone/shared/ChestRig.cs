/*
 * Builds a chest from a shut and an open picture on one node, and adds a rig with the clips that
 * move it. The clips address the pictures by path, such as "chest/open", so those names must
 * change together. Lengths are fractions of the side, so the motion grows with the chest. The
 * bank's popup starts with Idle, then plays Opening and pays after it completes.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The chest that holds the season's bank.</summary>
public static class ChestRig
{
    public const string Idle = "daiji";
    public const string Tapped = "dianjifankui";
    /// <summary>
    /// The open picture starts to appear at 0.58 s and the shut one starts to fade at 0.6 s, so the
    /// chest is never blank.
    /// </summary>
    public const string Opening = "kaix";

    public static SceneObject Build(string name, float side, string? firstClip = null)
    {
        SceneObject chest = Node(name, (side, side), Node("chest",
            Image("closed", "chest", side),
            Image("open", "chest_open", side).With<FadeGroup>(group => group.Alpha = 0)));
        return RigPlayer.AddTo(chest, new Rig(null, IdleClip(side), TappedClip(side), OpeningClip(side)), firstClip, loop: true).Object;
    }

    /// <summary>
    /// Every channel ends at its starting value, so the loop has no jump. A side of 620 rises 15.5
    /// units.
    /// </summary>
    static Clip IdleClip(float side) => new Clip(Idle, 2)
        .Key("chest", Channel.Y, (0, 0), (1, side / 40), (2, 0))
        .Key("chest", Channel.Turn, (1.3f, 0), (1.4f, 3), (1.55f, -3), (1.7f, 2), (1.85f, 0));

    static Clip TappedClip(float side) => new Clip(Tapped, 0.7f)
        .Key("chest", Channel.Y, (0.1f, 0), (0.28f, side / 9), (0.45f, 0))
        .Key("chest", Channel.ScaleY, (0, 1), (0.1f, 0.88f), (0.25f, 1.07f), (0.48f, 0.94f), (0.7f, 1))
        .Key("chest", Channel.Turn, (0.1f, 0), (0.25f, 6), (0.4f, -4), (0.6f, 0));

    // It rattles, crouches, and bursts open at the top of a hop.
    static Clip OpeningClip(float side) => new Clip(Opening, 1.1f)
        .Key("chest", Channel.Turn, (0, 0), (0.08f, 6), (0.18f, -7), (0.28f, 7), (0.38f, -5), (0.46f, 0))
        .Key("chest", Channel.ScaleY, (0.35f, 1), (0.52f, 0.82f), (0.66f, 1.12f), (0.9f, 0.96f), (1.1f, 1))
        .Key("chest", Channel.Scale, (0.52f, 1), (0.7f, 1.16f), (1.1f, 1.08f))
        .Key("chest", Channel.Y, (0.52f, 0), (0.7f, side / 10), (0.9f, 0))
        .Key("chest/open", Channel.Alpha, (0.58f, 0), (0.62f, 1))
        .Key("chest/closed", Channel.Alpha, (0.6f, 1), (0.64f, 0));
}
