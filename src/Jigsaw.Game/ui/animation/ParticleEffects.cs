using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.UI.Animation;

/// <summary>The templates of the shared particle effects.</summary>
public static class ParticleEffects
{
    const string Bundle = GameDef.ASSET_PATH_ROOT_LAYER_1;

    // A halo's rays and sparks are soft and slow, so that a few frames a second show them well; on a dense display each of their
    // frames is much to draw, close to a millisecond, and twelve a second doubled what a still home screen cost. Both at the same
    // pace, since a frame of either draws the other anew where they overlap.
    const float AuraFramesPerSecond = 6;

    // Lasts as long as any screen shows it.
    const float Ever = 1e6f;

    static Curve Twinkle => new((0, 0), (0.4f, 1), (1, 0));

    /// <summary>A warm halo with sparks, for something 3.5 units high.</summary>
    [BundledAsset(Bundle, "aura")]
    public static SceneObject Aura() => Node("aura",
        // One picture of three sets of beams that turns: three sets of their own, each turning, cost three times as much to draw on a
        // dense display, where they were most of a still home screen's cost.
        Emitter("aura_rays", name: "rays", alpha: 0.42f, blended: true,
            emitter: new()
            {
                Burst = 1,
                Lifetime = Ever,
                Size = 5.2f,
                Turn = (0, 360),
                // A degree a frame, so that its beams' outer ends move a few pixels at a time.
                Spin = 6,
                AlphaOverLife = new((0, 1)),
                FramesPerSecond = AuraFramesPerSecond,
                Soft = true,
            }),
        Emitter("sparkle", new()
        {
            PerSecond = 5,
            Area = new(3.2f),
            Lifetime = (0.9f, 1.6f),
            Size = (0.3f, 0.65f),
            Speed = 0.3f,
            SizeOverLife = Twinkle,
            FramesPerSecond = AuraFramesPerSecond,
        }));

    /// <summary>Sparks along the edge of a picture one unit wide.</summary>
    [BundledAsset(Bundle, "aura_frame")]
    static SceneObject AuraFrame() => Node("aura_frame",
        Emitter("sparkle", new()
        {
            PerSecond = 22,
            Area = new(1.05f, 0.77f),
            FromOutline = true,
            Lifetime = (0.8f, 1.5f),
            Size = (0.03f, 0.09f),
            Speed = 0.03f,
            SizeOverLife = Twinkle,
        }));

    /// <summary>A shower of confetti over a screen 1080 units wide.</summary>
    [BundledAsset(Bundle, "carnaval")]
    public static SceneObject Confetti() => Node("carnaval", Node("confetti").Add(new ParticleEmitter
    {
        Burst = 140,
        Area = new(300, 100),
        Lifetime = (2.2f, 3.6f),
        Size = (12, 22),
        Aspect = 0.55f,
        Speed = (500, 2100),
        Direction = (35, 145),
        Gravity = new(0, -750),
        Drag = 0.88f,
        Turn = (0, 360),
        Spin = (-420, 420),
        Colors = [Palette.Gold, Palette.Confirm, Color.Parse("#ff6b81"), Color.Parse("#5ab8ff"), Color.Parse("#c58bff")],
        AlphaOverLife = new((0.75f, 1), (1, 0)),
    }).Object);

    /// <param name="blended">Whether its particles take one colour between the two, as a single particle does.</param>
    static SceneObject Emitter(string sprite, ParticleEmitter emitter, float alpha = 1, bool blended = false, string? name = null)
    {
        emitter.Sprite = Sprites.Named(sprite);
        (Color gold, Color pale) = (Palette.Gold.WithAlpha(alpha), Color.Parse("#fff3c4").WithAlpha(alpha));
        emitter.Colors = blended ? [Color.Lerp(gold, pale, 0.5f)] : [gold, pale];
        emitter.Material = new(Look.Particle) { Additive = true };
        return Node(name ?? sprite).Add(emitter).Object;
    }
}
