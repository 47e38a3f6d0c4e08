namespace Jigsaw.Engine.Animation;

/// <summary>A span from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) span) => new(span.Min, span.Max);
}

/// <summary>Emits short-lived sprites in its object's own space, so that they move and scale with it.</summary>
public sealed class ParticleEmitter : Drawable
{
    [NotCopied]
    readonly List<Particle> particles = [];

    // Its own generator: an effect must not change how the next puzzle is shuffled. A test gives it a seed, to draw the same.
    [NotCopied]
    internal Random random = new();

    [NotCopied]
    float owed;

    [NotCopied]
    bool hasBurst;

    // Whether moves of its particles wait for a frame at its pace.
    [NotCopied]
    bool isHeldBack;

    // At a pace of its own, its particles as the last frame at that pace showed them: a frame drawn in between for something else,
    // as the slide of the billboard it lies on, shows them as they were, and does not turn them at every frame of the slide.
    [NotCopied]
    readonly List<Particle> shown = [];

    public Sprite? Sprite { get; set; }

    /// <summary>Its own place among the layers; without one it is drawn where it stands in the tree.</summary>
    public DrawOrder? Order
    {
        get;
        set
        {
            // A place of its own moves it in the draw list, which a mere change of look would not.
            if (Change(ref field, value) && IsRunning)
                Stage.Invalidate();
        }
    }

    /// <summary>Turning it on sets off the burst again. Turning it off lets the particles live out their time.</summary>
    public bool Emitting
    {
        get;
        set
        {
            field = value;
            hasBurst &= value;
        }
    } = true;

    /// <summary>Particles emitted at once at the start.</summary>
    public int Burst { get; set; }

    public float PerSecond { get; set; }

    /// <summary>The box around the origin in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Whether they are born on the box's outline only.</summary>
    public bool FromOutline { get; set; }

    public Spread Lifetime { get; set; } = 1;

    public Spread Size { get; set; } = 1;

    /// <summary>A particle's height over its width.</summary>
    public float Aspect { get; set; } = 1;

    public Spread Speed { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Turn { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Over a particle's life from 0 to 1.</summary>
    public Curve AlphaOverLife { get; set; } = new((0, 0), (0.2f, 1), (1, 0));

    public Curve SizeOverLife { get; set; } = new((0, 1));

    /// <summary>
    /// How often its particles' moves ask for a frame; 0 asks in every one. Large, soft particles that move slowly look the same at
    /// fewer, and each of their frames is much to draw. Emitters of one pace ask in the same frames, so that where they overlap,
    /// as a halo's rays and sparks do, a frame of one does not draw the other anew in between.
    /// </summary>
    public float FramesPerSecond { get; set; }

    /// <summary>
    /// Whether its particles are soft lights, which a large draw may sample once for each two pixels across and down: a halo's rays
    /// on a dense display.
    /// </summary>
    public bool Soft { get; set; }

    protected internal override DrawOrder? OwnOrder => Order;

    protected internal override Rect? Bounds
    {
        get
        {
            Vector2 min = Vector2.Zero, max = Vector2.Zero;
            float reachPerWidth = ReachPerWidth();
            foreach (Particle particle in Drawn)
            {
                var reach = new Vector2(SizeOf(particle).X * reachPerWidth);
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }
            return Rect.Between(min, max);
        }
    }

    List<Particle> Drawn => FramesPerSecond > 0 ? shown : particles;

    protected internal override void Draw(Painter painter)
    {
        foreach (Particle particle in Drawn)
        {
            float alpha = particle.Color.A * AlphaOverLife.At(particle.Age / particle.Lifetime);
            painter.DrawSprite(Sprite, particle.Position, SizeOf(particle), particle.Turn, particle.Color.WithAlpha(alpha));
        }
    }

    protected internal override void OnFrame()
    {
        bool moved = particles.Count > 0 && Clock.Delta > 0;
        // The drag of a frame is the same for every particle, and a power is dear.
        float seconds = Clock.Delta, kept = particles.Count > 0 ? MathF.Pow(1 - Drag, seconds) : 1;
        for (int i = 0; i < particles.Count; i++)
            particles[i] = Aged(particles[i], seconds, kept);
        bool changed = particles.RemoveAll(static particle => particle.Age >= particle.Lifetime) > 0 || moved;
        if (Emitting)
        {
            owed += PerSecond * Clock.Delta + (hasBurst ? 0 : Burst);
            for (hasBurst = true; owed >= 1; owed--, changed = true)
                particles.Add(Born());
        }
        if (changed || isHeldBack)
            ShowMoves();
    }

    protected override void OnDisable()
    {
        particles.Clear();
        shown.Clear();
        hasBurst = false;
        isHeldBack = false;
    }

    // Particles that nobody can see go on ageing, so that they look the same when they come back, but ask for no frame.
    void ShowMoves()
    {
        int framesApart = FramesPerSecond > 0 ? Math.Max(1, (int)MathF.Round(Clock.FramesPerSecond / FramesPerSecond)) : 1;
        isHeldBack = Stage.Current.FrameCount % framesApart != 0;
        if (isHeldBack)
            return;
        if (FramesPerSecond > 0)
        {
            shown.Clear();
            shown.AddRange(particles);
        }
        if (WasSeen || SeenThrough is not { } view || Bounds is not { } bounds || bounds.Transformed(Object.LocalToWorld).Overlaps(view))
            Redraw();
        else
            MarkChanged();
    }

    /// <summary>
    /// How far a turned particle can show from its centre, for each unit of its width. A round sprite, such as a glow, reaches
    /// less far than the corners of its square; that is much less to draw anew in every frame.
    /// </summary>
    float ReachPerWidth()
    {
        float corner = new Vector2(0.5f, 0.5f * Aspect).Length();
        if (Sprite is not { Texture.IsDecoded: true } sprite || sprite.Pixels is not { } pixels)
            return corner;
        return MathF.Min(corner, pixels.Coverage.Reach(Aspect));
    }

    Vector2 SizeOf(Particle particle) => new Vector2(1, Aspect) * particle.Size * SizeOverLife.At(particle.Age / particle.Lifetime);

    /// <param name="kept">The share of its speed that the particle keeps over those seconds.</param>
    Particle Aged(Particle particle, float seconds, float kept) => particle with
    {
        Age = particle.Age + seconds,
        Position = particle.Position + particle.Velocity * seconds,
        Velocity = (particle.Velocity + Gravity * seconds) * kept,
        Turn = particle.Turn + particle.Spin * seconds,
    };

    Particle Born()
    {
        var place = new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)));
        if (FromOutline)
        {
            int across = Pick((0, Area.X + Area.Y)) < Area.X ? 1 : 0;
            place[across] = MathF.CopySign(0.5f, place[across]);
        }
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        Vector2 velocity = new Vector2(cos, sin) * Pick(Speed);
        return new(place * Area, velocity, Pick(Turn), Pick(Spin), Pick(Size), Colors[random.Next(Colors.Length)], Pick(Lifetime));
    }

    float Pick(Spread spread) => float.Lerp(spread.Min, spread.Max, random.NextSingle());

    readonly record struct Particle(
        Vector2 Position, Vector2 Velocity, float Turn, float Spin, float Size, Color Color, float Lifetime, float Age = 0);
}
