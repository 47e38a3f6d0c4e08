/*
 * Builds the rig of the tutorial's hand as a bundled resource: a tree of named parts and three
 * clips that move them. The clips find their parts by path, such as "zoom/mouse/wheel", so a part
 * renamed in the tree must be renamed in the keys too. TutorialOperator picks a clip by name and
 * moves the hand as a whole across the picture.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The rig that shows the tutorial's gestures: a hand whose fingertip is the origin, and for zooming a mouse too.</summary>
static class TutorialHand
{
    public const string Asset = "Tutorial_SkeletonData";
    public const string Spread = "animation1";
    public const string Pinch = "animation2";
    /// <summary>
    /// Lasts 1 + 0.6667 seconds, as long as the carry and fade in TutorialOperator.ShowDrag, so
    /// that press, travel and lift stay in step.
    /// </summary>
    public const string Drag = "animation3";

    /// <summary>The width of the piece for which the rig is drawn.</summary>
    public const float PieceWidth = 300;

    /// <summary>How long the hand takes to carry a piece, and then to fade.</summary>
    public const float CarrySeconds = 1, FadeSeconds = 0.6667f;

    const float ZoomSeconds = 1.4f;
    const float NearGap = 26, FarGap = 84;

    // From the middle of the plate to that of its halves, which hold the mouse and the fingers.
    const float HalfX = 175;

    /// <summary>
    /// In fractions of the image. As the pivot, it keeps the tip on its spot while the drag clip
    /// scales the hand between 1.1 and 0.95.
    /// </summary>
    static readonly Vector2 Fingertip = new(0.12f, 0.92f);

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, Asset)]
    static Rig Build() => new(
        Node("parts",
            Hidden(Node("drag", Touch("touch"), Hand("hand", 230))),
            Hidden(Node("zoom",
                Image("plate", "tutorialTitlePanel", (720, 340)),
                Image("mouse", "tutorial_mouse", 220).At(-HalfX - 40, 0)
                    .Containing(Image("wheel", "pill", (18, 44)).Tinted(Palette.Confirm).At(0, 48)),
                Hidden(Icon("up", "icon_up", 110).Tinted(Palette.Confirm).At(-HalfX + 90, 0)),
                Hidden(Icon("down", "icon_down", 110).Tinted(Palette.Confirm).At(-HalfX + 90, 0)),
                Block("line", Palette.Line).Sized(3, 240),
                Touch("upper").At(HalfX, 0),
                Touch("lower").At(HalfX, 0)).Scaled(0.68f))),
        Zooming(Spread, "up", NearGap, FarGap),
        Zooming(Pinch, "down", FarGap, NearGap),
        new Clip(Drag, CarrySeconds + FadeSeconds)
            .Key("drag", Channel.Alpha, (0, 1))
            .Key("drag/hand", Channel.Scale, (0, 1.1f), (0.15f, 0.95f), (CarrySeconds, 0.95f), (CarrySeconds + 0.25f, 1.1f))
            .Key("drag/touch", Channel.Scale, (0, 0.4f), (0.15f, 1), (CarrySeconds, 1), (CarrySeconds + 0.4f, 1.8f))
            .Key("drag/touch", Channel.Alpha, (0, 0), (0.15f, 1), (CarrySeconds, 1), (CarrySeconds + 0.4f, 0)));

    [BundledAsset(GameDef.ASSET_PATH_ROOT_COMMON, "Tutorial_Material")]
    static Material BuildMaterial() => new(Look.Plain);

    static SceneObject Hand(string name, float side) => Image(name, "finger", side).Pivoted(Fingertip);

    static SceneObject Touch(string name) => Image(name, "tutorial_touch", 92);

    /// <summary>
    /// Hides by alpha, so a clip must key the part's alpha to show it. A zoom clip keys one arrow,
    /// and the other stays unseen.
    /// </summary>
    static SceneObject Hidden(SceneObject part) => part.With<FadeGroup>(group => group.Alpha = 0);

    static Clip Zooming(string name, string arrow, float fromGap, float toGap)
    {
        const float Start = 0.2f, End = 1;
        // 1 when the fingers part (26 to 84) and -1 when they close (84 to 26). It turns the
        // wheel's and the arrow's travel upwards or downwards.
        float way = MathF.Sign(toGap - fromGap);
        var appearing = new Curve((0, 0), (Start, 1), (End + 0.1f, 1), (ZoomSeconds, 0));
        Clip clip = new Clip(name, ZoomSeconds)
            .Key("zoom", Channel.Alpha, (0, 1))
            .Key("zoom/mouse/wheel", Channel.Y, (0, 0), (Start, -8 * way), (End, 8 * way), (ZoomSeconds, 0))
            .Key($"zoom/{arrow}", Channel.Y, (Start, -45 * way), (End, 45 * way))
            .Key($"zoom/{arrow}", Channel.Alpha, appearing);
        // X and Y take the same value, so the fingers move along a diagonal. In Spread the upper
        // one goes from (26, 26) to (84, 84) and the lower one from (-26, -26) to (-84, -84).
        foreach ((string finger, float side) in new[] { ("zoom/upper", 1f), ("zoom/lower", -1f) })
        {
            clip.Key(finger, Channel.X, (Start, side * fromGap), (End, side * toGap))
                .Key(finger, Channel.Y, (Start, side * fromGap), (End, side * toGap))
                .Key(finger, Channel.Alpha, appearing);
        }
        return clip;
    }
}
