/*
 * Paints an underwater picture chosen by index from a fixed table of scenes. Paint works from back
 * to front: water, optional ruins, a far reef, small fish, optional kelp, a veil of colour, then
 * the near reef, the shoals, the main animals and the bubbles. Later layers cover earlier ones, so
 * the order of the calls sets the depth. Reef is called twice with different numbers to make both
 * the far and the near reef. Animals go through Place, where a negative size means a mirrored one.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>
/// Coral gardens with their fish, turtles, dolphins and other visitors, from bright shallows to the glowing deep.
/// </summary>
sealed class ReefPainter : Painter
{
    /// <summary>
    /// Feature handles Angelfish in the default arms of its two switches, so a new member without
    /// arms of its own would be drawn as Angelfish.
    /// </summary>
    enum Star { Turtle, Clownfish, Octopus, Dolphins, Jellyfish, Seahorses, Whale, Angelfish }

    /// <summary>The reef's skyline is given as heights at five even steps across the picture.</summary>
    sealed record Scene(Star Star, Colour[] Water, Colour[] Corals, float[] Skyline, bool Ruins = false, bool Kelp = false);

    /// <summary>
    /// Water palettes hold three colours from top to bottom, and the painter reads them by
    /// position: 0 for light shafts and ripples, 1 for ruins, 2 for rock and the darkening at the
    /// foot. Coral palettes are picked from at random, so their order carries no meaning.
    /// </summary>
    static readonly Colour[]
        Lagoon = [0x9AF0E8, 0x1EB4D0, 0x0E62A0], Ocean = [0x6AD0F8, 0x1A78D8, 0x102E84], Abyss = [0x2A3A98, 0x161858, 0x0A0C2E],
        Emerald = [0xD8F5A0, 0x2AB090, 0x0C4E5E], Sunset = [0xFFD8B0, 0x6A7AD8, 0x24348A],
        Warm = [0xF9603E, 0xFFB02E, 0xF2509A, 0xA85AE0, 0x8AD85A], Pastel = [0xFF9AB8, 0xFFD88A, 0xB89AF5, 0x6AE0C8, 0xFF8A6A],
        Neon = [0x2AE0E0, 0xE04AE0, 0x7A6AFF, 0x6AF09A, 0xFF6A9A], Ember = [0xE8402E, 0xF98A24, 0xFFD04A, 0xC83A78, 0x3AB8A0];

    /// <summary>
    /// Heights are y positions, so a smaller number is a taller reef. Valley is high at both sides
    /// (560 and 620) and low in the middle (1280); Mound is the reverse.
    /// </summary>
    static readonly float[] Valley = [560, 1050, 1280, 1080, 620], Slope = [420, 760, 1100, 1260, 1300],
        Mound = [1250, 1000, 860, 1020, 1260];
    static readonly float[] Bed = [1120, 1220, 1250, 1200, 1100], Wall = [1280, 1260, 1120, 700, 260];

    /// <summary>
    /// Static fields are initialised in textual order, so this table must stay below the palettes
    /// and skylines or it would capture nulls. Feature also tests the picture index to vary
    /// repeated stars, so moving a row can change its animals' direction or colour.
    /// </summary>
    static readonly Scene[] Scenes =
    [
        new(Star.Turtle, Lagoon, Warm, Valley), new(Star.Clownfish, Ocean, Pastel, Mound), new(Star.Jellyfish, Abyss, Neon, Bed),
        new(Star.Seahorses, Emerald, Ember, Bed, Kelp: true), new(Star.Dolphins, Sunset, Pastel, Slope),
        new(Star.Octopus, Lagoon, Pastel, Bed, Ruins: true), new(Star.Whale, Ocean, Ember, Bed),
            new(Star.Angelfish, Emerald, Warm, Wall),
        new(Star.Turtle, Abyss, Neon, Slope, Ruins: true), new(Star.Angelfish, Ocean, Ember, Valley, Ruins: true),
        new(Star.Dolphins, Lagoon, Ember, Bed, Ruins: true), new(Star.Octopus, Abyss, Warm, Valley, Kelp: true),
        new(Star.Jellyfish, Sunset, Warm, Wall), new(Star.Seahorses, Ocean, Pastel, Valley),
            new(Star.Whale, Emerald, Neon, Slope, Kelp: true),
    ];

    protected override void Paint(Easel e, int index)
    {
        var scene = Scenes[index % Scenes.Length];
        OpenWater(e, scene.Water);
        if (scene.Ruins)
            Ruins(e, scene.Water[1].Light(0.85f));
        // The far reef is lifted by 230, drawn at 0.65 scale and planted only in a band 260 deep,
        // because the near reef covers much of what lies lower.
        Reef(e, scene, rise: 230, scale: 0.65f, depth: 260);
        e.Strew(260, 700, 520, 0.42f, 14, _ => e.Swim((Fish)e.Dice.Int(0, (int)Fish.Anthias)));
        if (scene.Kelp)
            e.Strew(1350, 1351, 190, 1, 5, _ => e.Kelp(1150, 0x6AA83A));
        // The veil tints what has been painted so far, which makes it look distant. The near reef
        // must come after it to keep its full colour.
        e.Veil(scene.Water[1], scene.Water[2], 0.42f);
        e.Shafts(e.Dice.Range(600, 1400), scene.Water[0].Light(0.5f), 0.3f);
        Reef(e, scene, rise: 0, scale: 1.08f, depth: Easel.Height);
        e.Box(0, 1100, Easel.Width, 436, Ink.Down(scene.Water[2].Alpha(0), scene.Water[2].Dark(0.4f).Alpha(0.28f)));
        // Stepping by 3 modulo 8 gives the four shoals different kinds: index 2 yields 2, 5, 0 and
        // 3.
        foreach (var (shoal, centre) in Shape.Points(300, 230, 1760, 190, 1050, 1200, 1740, 780).Index())
            Shoal(e, (Fish)((index + shoal * 3) % 8), centre);
        Feature(e, scene.Star, index);
        Bubbles(e);
    }

    static void OpenWater(Easel e, Colour[] water)
    {
        e.Background(Ink.Down(water));
        e.Strew(0, 1300, 52, 1, 14, at =>
            e.Dab(0, 0, 140, 15, 0,
                Colour.Ramp(at.Y / Easel.Height + e.Dice.Spread(0.25f), water).Light(e.Dice.Range(0, 0.2f)).Alpha(0.8f)));
        // Surface ripples fade with depth: opacity is 0.7 at y 0 and reaches its floor of 0.1 at y
        // 168.
        e.Strew(0, 170, 64, 1, 8, at =>
            e.Stroke(Shape.Blob(e.Dice, 0, 0, 60, 13, 0.3f), water[0].Light(0.7f).Alpha(Math.Max(0.1f, 0.7f - at.Y / 280)), 4));
        // One wave shapes a winding stream of small fish. Scattered points are kept if they lie
        // within 130 of the line y = 560 + wave * 260.
        var current = e.Dice.Wave(1700);
        foreach (var at in e.Dice.Scatter(0, 250, Easel.Width, 900, 62).Where(at =>
            Math.Abs(at.Y - 560 - current(at.X) * 260) < 130))
        {
            // The tilt follows the stream: a wave that rises by 0.05 over the next 30 units turns
            // the fish 20 degrees.
            using var placed = e.At(at.X, at.Y, e.Dice.Range(0.7f, 1.2f), (current(at.X + 30) - current(at.X)) * 400);
            // This compares array references, so it holds for scenes that use the Abyss field
            // itself, not for another array with equal colours. The third Abyss colour is nearly
            // black, hence the lightened first one.
            e.Fill("M26 0Q4 -14 -16 -2L-28 -10V10L-16 2Q4 14 26 0Z", water == Abyss ? water[0].Light(0.5f) : water[2]);
        }
    }

    static void Ruins(Easel e, Colour stone)
    {
        for (int i = 0; i < 6; i++)
        {
            // Columns 0, 1, 2 and 4 stand full height and the other two are broken off lower down.
            // The first three must reach 380, since the pediment drawn below rests across them.
            float x = 290 + i * 290, top = i is 0 or 1 or 2 or 4 ? 380 : e.Dice.Range(600, 820);
            e.Box(x - 55, top, 110, 1000, Ink.Across(stone.Light(0.3f), stone, stone.Dark(0.5f)));
            for (int flute = -2; flute <= 2; flute++)
                e.Line(x + flute * 20, top + 10, x + flute * 20, 1380, stone.Dark(0.4f), 5);
            e.Edged(Shape.Box(x - 78, top - 34, 156, 40, 14), stone, 4);
        }
        e.Edged("M190 346V270L600 130L820 210L850 260L980 280L960 346Z", stone, 5);
        e.Along(Shape.Curve(210, 312, 950, 312), 44, _ => e.Box(-12, -16, 24, 32, stone.Dark(0.4f)));
    }

    static void Reef(Easel e, Scene scene, float rise, float scale, float depth)
    {
        var bumps = e.Dice.Wave(520);
        // Gives the y of the reef's top at x, blending the two nearest skyline heights. In Valley,
        // x 768 is step 1.5, halfway between 1050 and 1280, so 1165 before bumps and rise.
        float Top(float x)
        {
            // The limit of 3.999 keeps step + 1 within the five heights at the right edge, where x
            // / 512 would be 4. Points left of the picture use the first height.
            float step = Math.Clamp(x / 512, 0, 3.999f);
            return float.Lerp(scene.Skyline[(int)step], scene.Skyline[(int)step + 1], step % 1) + bumps(x) * 50 - rise;
        }
        var rock = scene.Water[2].Mix(0x6A4A70, 0.45f);
        // The rock starts 30 below the skyline, so the boulders and corals planted from the
        // skyline down break up its edge.
        e.Fill(Shape.Polygon([.. Shape.Trace(40, t => new(t * 2048, Top(t * 2048) + 30)), new(2048, 1536), new(0, 1536)]),
            rock.Dark(0.35f));
        foreach (var at in e.Dice.Scatter(-30, 0, Easel.Width + 90, 1680, 135 * scale).Where(at =>
            at.Y > Top(at.X) && at.Y < Top(at.X) + depth))
        {
            using var placed = e.At(at.X, at.Y, scale * e.Dice.Range(0.75f, 1.25f), e.Dice.Spread(14));
            using var boulder = Shape.Blob(e.Dice, 0, 36, 105, 62);
            e.Fill(boulder, Ink.Down(e.Dice.Vary(rock.Light(0.25f)), rock.Dark(0.4f)));
            // A rise of zero marks the near reef; distant boulders are left without speckles.
            if (rise == 0)
                e.Speckle(boulder, e.Dice.Pick(scene.Corals).Mix(rock, 0.45f), 24, 5);
            if (e.Dice.Chance(0.12f))
                e.Starfish(e.Dice.Pick(scene.Corals));
            else
                e.AnyCoral(e.Dice.Pick(scene.Corals));
        }
    }

    static void Shoal(Easel e, Fish kind, Vector2 centre)
    {
        // The direction is drawn once per shoal, so its fish all face the same way.
        bool left = e.Dice.Chance(0.5f);
        foreach (var at in e.Dice.Over(Shape.Oval(centre.X, centre.Y, 290, 170), 165))
            Place(e, at.X, at.Y, e.Dice.Range(0.45f, 0.7f) * (left ? -1 : 1), () => e.Swim(kind));
    }

    static void Feature(Easel e, Star star, int index)
    {
        (float X, float Y, float Size)[] places = star switch
        {
            Star.Turtle => [(1130, 200, -1.1f), (950, 660, index < 5 ? 2.9f : -2.7f)],
            Star.Clownfish => [(1400, 560, -2.1f), (660, 590, 3), (1130, 270, 1.3f)],
            Star.Octopus => [(1024, 680, 2.8f)],
            Star.Dolphins => [(800, 250, 1.6f), (1580, 900, 1.5f), (1150, 610, 2.6f)],
            Star.Jellyfish => [(300, 620, 1.3f), (1720, 300, 1.3f), (1350, 640, 1.7f), (780, 400, 2.5f)],
            Star.Seahorses => [(720, 720, 3.2f), (1330, 760, -2.7f), (1720, 560, -1.3f)],
            Star.Whale => [(1100, 520, 3.4f), (640, 950, 1.3f)],
            _ => [(1380, 420, -2), (720, 640, 2.9f), (1330, 930, -1.8f)],
        };
        Colour[] bright = [0xFF9A3A, 0xF968A8, 0x6AD8FF, 0xC88AFF];
        foreach (var (i, (x, y, size)) in places.Index())
        {
            // The default arm cycles through Emperor and the two Fish values after it, so it
            // depends on the order of that enum.
            Place(e, x, y, size, star switch
            {
                Star.Turtle => e.Turtle,
                Star.Dolphins => e.Dolphin,
                Star.Whale => e.Whale,
                Star.Clownfish => () => e.Swim(Fish.Clown),
                Star.Octopus => () => e.Octopus(index < PackageSize ? 0xF0583A : 0xD84AA8),
                Star.Jellyfish => () => e.Jellyfish(bright[(i + index) % bright.Length]),
                Star.Seahorses => () => e.Seahorse(i == 0 ? 0xFFC02A : bright[(i + index) % 2]),
                _ => () => e.Swim(Fish.Emperor + (i + index) % 3),
            });
        }
    }

    /// <summary>
    /// Scales by the absolute size and mirrors when it is negative, adding a random tilt. The
    /// placement stays in force while draw runs and ends with the method.
    /// </summary>
    static void Place(Easel e, float x, float y, float size, Action draw)
    {
        using var placed = e.At(x, y, Math.Abs(size), e.Dice.Spread(14), size < 0);
        draw();
    }

    static void Bubbles(Easel e) => e.Strew(200, 1100, 480, 1, 8, _ =>
    {
        for (int i = 0; i < 6; i++)
        {
            // Bubbles climb in steps of 44 and may grow on the way: the lowest has a radius of 5
            // to 9, the sixth 5 to 19.
            float x = e.Dice.Spread(26), y = -i * 44, radius = e.Dice.Range(5, 9 + i * 2);
            e.Ring(x, y, radius, Colour.White.Alpha(0.6f), 2);
            e.Disc(x - radius * 0.35f, y - radius * 0.35f, radius * 0.25f, Colour.White);
        }
    });
}
