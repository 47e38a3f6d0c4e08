/*
 * Draws East Asian and desert buildings from the ground up, with y 0 at the foot and negative y
 * above it. Pagoda stacks storeys from PaperScreen and SweptRoof, while Palace combines Minaret,
 * Frieze and Portal with domes from the kit. Parts are painted back to front, so a later one may
 * cover the rough edge of an earlier one. Places that glow at night are painted directly on the
 * easel with a colour chosen by Mood.LampsLit.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Pagodas, garden gates and bridges, and the domes and towers of the desert.</summary>
static class EasternBuildings
{
    static readonly Colour Lacquer = 0xD23C2A;

    /// <summary>Each storey is about 80 high at scale 1. A wide one of one or two storeys is a temple hall.</summary>
    public static void Pagoda(this Scene s, float x, float y, float scale, int storeys = 5, float half = 62)
    {
        using var place = s.At(x, y, scale);
        Colour tiles = s.ByTake<Colour>(0x2F6670, 0x3F4470, 0xD8962E);
        s.Stonework(Shape.Box(-half - 26, -14, half * 2 + 52, 30), 0xB8B0A8, 24);
        float floor = -14;
        // Both floor and half change per storey: with the defaults the half width goes 62, 54.6,
        // 48, 42.3, 37.2. A storey's ridge is at floor - 82 and the next one starts at floor - 80,
        // so its walls stand on the roof below, which must be painted first.
        for (int storey = 0; storey < storeys; storey++, floor -= 80, half *= 0.88f)
        {
            s.Box(-half, floor - 58, half * 2, 58, Scene.Cream);
            // Bays stay roughly 40 wide: a half width of 62 gives 3, and 48 gives 2. The half
            // width of the top storey has to stay above 10, because zero bays would make the post
            // position a division of zero by zero.
            int bays = (int)MathF.Round(half / 20);
            // There is one more post than there are bays. For half 62 the posts are at -62, -20.7,
            // 20.7 and 62, and the screens midway between them at -41.3, 0 and 41.3.
            for (int bay = 0; bay <= bays; bay++)
            {
                float post = -half + bay * half * 2 / bays;
                s.Box(post - 3.5f, floor - 58, 7, 58, Lacquer);
                if (bay < bays)
                    PaperScreen(s, post + half / bays, floor - 28);
            }
            s.Box(-half - 6, floor - 58, half * 2 + 12, 13, Lacquer.Dark(0.35f));
            s.Railing(-half - 12, half + 13, floor, 15, Lacquer);
            SweptRoof(s, floor - 54, half, storey == storeys - 1 ? 48 : 28, tiles);
        }
        // The loop has already moved floor one storey beyond the top, whose ridge is at floor -
        // 22. Starting the spire at floor - 18 roots it just inside the roof.
        s.Line(0, floor - 18, 0, floor - 86, Scene.Gold, 4);
        for (int ring = 0; ring < 5; ring++)
            s.Oval(0, floor - 32 - ring * 9, 11 - ring * 1.5f, 2.6f, Scene.Gold);
    }

    public static void GardenGate(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        // The side factor mirrors the pillar and leans it inwards, from 78 off centre at the foot
        // to 68 at the top. The crossbeams come afterwards and cover the pillar tops.
        foreach (float side in (float[])[-1, 1])
        {
            var pillar = Shape.Polygon(side * 78 - 12, 0, side * 68 - 9, -196, side * 68 + 9, -196, side * 78 + 12, 0);
            s.Fill(pillar, Lacquer);
            s.Round(pillar);
            s.Box(side * 78 - 15, -24, 30, 26, Scene.Soot, 3);
            s.Foam(side * 78, 3, 50);
            s.Lantern(side * 36, -124, 0.5f, Scene.Gold);
        }
        s.Fill("M-108-156H108v16H-108ZM-124-208Q0-186 124-208L116-188Q0-172-116-188Z", Lacquer);
        s.Fill("M-138-226Q0-200 138-226L128-206Q0-186-128-206ZM-12-188h24v36h-24Z", Scene.Soot);
        s.Box(-7, -182, 14, 24, Scene.Gold);
    }

    /// <summary>A red footbridge, 400 wide at scale 1.</summary>
    public static void MoonBridge(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        // A parabola from x -200 to 200 that peaks 82.5 above the ends. A positive lift raises the
        // whole curve, a negative one lowers it.
        static Vector2[] Arc(int steps, float lift) => Shape.Trace(steps, t => new(t * 400 - 200, -t * (1 - t) * 330 - lift));
        // The supports stop just under the arc, which is 52.8 high at x 120 and 29.7 at x 160, so
        // a change to the curve needs new leg heights.
        s.Stroke("M-120 6V-50M120 6V-50M-160 6V-28M160 6V-28", Lacquer.Dark(0.4f), 9);
        s.Person(-22, -84, 0.8f);
        s.Person(14, -84, 0.75f);
        // The four curves are the shaded underside, the deck, a thin middle rail and the handrail.
        // They follow the people so that the rails cross in front of them.
        foreach (var (lift, width, shade) in new[] { (-8f, 12f, 0.4f), (2, 12, 0), (20, 3, 0.1f), (36, 6, 0) })
            s.Stroke(Shape.Polygon(Arc(30, lift), closed: false), Lacquer.Dark(shade), width);
        foreach (var post in Arc(10, 0))
        {
            s.Line(post.X, post.Y, post.X, post.Y - 42, Lacquer, 6);
            s.Disc(post.X, post.Y - 47, 5, Scene.Gold);
        }
    }

    public static void StoneLantern(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        var body = Shape.Svg("M-24 0V-10H-9V-52L-24-60V-66H-16V-92H-38Q-14-100-5-116Q-9-128 0-132"
            + "Q9-128 5-116Q14-100 38-92H16V-66H24V-60L9-52V-10H24V0Z");
        s.Footing(34);
        s.Stonework(body, 0xB4B2B4, 22);
        s.Round(body);
        // The lamp burns by day as well, since no mood is tested. The glow is centred on this
        // opening, at -88 + 9 = -79.
        s.Easel.Box(-9, -88, 18, 18, Scene.Lamplight, 3);
        s.Easel.Glow(0, -79, 44, Scene.Lamplight, 0.5f);
    }

    /// <summary>About 520 wide and 400 high at scale 1.</summary>
    public static void Palace(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        Colour wall = s.ByTake<Colour>(0xF7E2BC, 0xFFF8EC, 0xF0A890), glaze = s.ByTake<Colour>(0x1FA8B0, 0xF2B838, 0x2A62C0);
        // The central block and its dome stand behind the front wall, so they are painted before
        // it, as are the side domes and minarets, whose inner edges the wall overlaps.
        s.Box(-66, -236, 132, 110, wall.Dark(0.1f));
        Frieze(s, -66, 66, -232);
        s.Dome(0, -236, 82, glaze, bulging: true);
        foreach (float side in (float[])[-1, 1])
        {
            s.Dome(side * 146, -130, 46, glaze, bulging: true);
            s.Minaret(side * 240, 4, 0.95f, wall, glaze);
        }
        s.Stonework(Shape.Box(-220, -130, 440, 136), wall.Light(0.2f), 22);
        // A translucent coat of the wall colour softens the stone joints underneath without hiding
        // them.
        s.Box(-220, -130, 440, 136, wall.Alpha(0.6f));
        Frieze(s, -220, 220, -130);
        foreach (float across in (float[])[-190, -146, -102, 102, 146, 190])
        {
            Portal(s, across, 0, 0.34f);
            s.Window(across, -86, arched: true);
        }
        // The blue panel covers the middle of the wall and is strewn with stars before its border,
        // frieze and doorway are laid over them.
        s.Box(-72, -190, 144, 196, 0x24509C);
        s.Strew(-60, -168, 62, -4, 15, (across, up) =>
            s.Fill(Shape.Star(across, up, 6, 3, 6), s.Dice.Pick(Scene.Gold, Scene.Cream, 0x4FD0D0)));
        s.Stroke(Shape.Box(-72, -190, 144, 196), wall, 7);
        Frieze(s, -74, 74, -196);
        Portal(s, 0, 4, 1);
    }

    public static void Minaret(this Scene s, float x, float y, float scale, Colour wall, Colour glaze)
    {
        using var place = s.At(x, y, scale);
        var shaft = Shape.Polygon(-22, 0, -14, -320, 14, -320, 22, 0);
        s.Stonework(shaft, wall, 14);
        s.Round(shaft);
        // The tiled bands are 48 wide while the shaft narrows from 44 to 28, so they overhang it
        // like balconies at all three heights.
        foreach (float gallery in (float[])[-110, -200, -280])
        {
            Frieze(s, -24, 24, gallery);
            s.Fill(Shape.Arch(-5, gallery - 28, 10, 22), Scene.Soot);
        }
        s.Dome(0, -318, 20, glaze, bulging: true);
    }

    /// <summary>A band of glazed tiles, 16 high.</summary>
    public static void Frieze(this Scene s, float left, float right, float top)
    {
        s.Box(left, top, right - left, 16, 0x1F6FA8);
        // Star centres begin half a tile in and stop short of the right edge; a band from -24 to
        // 24 gets them at -16, 0 and 16.
        foreach (float x in s.Along(left + 8, right - 6, 16, 0))
        {
            s.Fill(Shape.Star(x, top + 8, 7, 4, 4), Scene.Cream);
            s.Disc(x, top + 8, 2.2f, Scene.Red);
        }
    }

    static void PaperScreen(Scene s, float x, float y)
    {
        using var place = s.At(x, y);
        // Lamplight is used as it is, while the unlit paper goes through Lit to take on the light
        // of the scene.
        s.Easel.Box(-12, -14, 24, 28, s.Mood.LampsLit ? Scene.Lamplight : s.Lit(0xE8C890));
        s.Stroke("M-12-14h24v28h-24ZM-4-14v28M4-14v28M-12-5h24M-12 4h24", Scene.Timber, 1.3f);
    }

    static void Portal(Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        var arch = Shape.Svg("M-44 0V-84Q-44-120 0-148Q44-120 44-84V0Z");
        // The stroke is centred on the outline, and the fill that follows covers its inner half,
        // which leaves a frame 5 wide.
        s.Stroke(arch, Scene.Cream, 10);
        s.Easel.Fill(arch, s.Mood.LampsLit ? Ink.Down(0xE8802E, Scene.Lamplight) : Ink.Down(0x2A2450, 0x7A4A58));
        s.Stroke("M-22 0V-50Q-22-72 0-86Q22-72 22-50V0M0 0V-86M-44-84Q-30-104-22-92Q-12-118 0-104Q12-118 22-92Q30-104 44-84",
            Scene.Gold, 2.5f);
    }

    static void SweptRoof(Scene s, float eaves, float half, float rise, Colour tiles)
    {
        // The rise also selects the shape: the top roof, at 48, draws in to a ridge of 0.3 half
        // widths, while the lower ones, at 28, keep 0.8 to carry the storey above.
        float tip = half + 52, ridge = rise > 30 ? half * 0.3f : half * 0.8f;
        var roof = Shape.Build(path =>
        {
            path.MoveTo(-tip, eaves - 16);
            path.QuadTo(-half, eaves - 8, -ridge, eaves - rise);
            path.LineTo(ridge, eaves - rise);
            path.QuadTo(half, eaves - 8, tip, eaves - 16);
            path.CubicTo(half + 30, eaves + 8, -half - 30, eaves + 8, -tip, eaves - 16);
        });
        s.Fill(roof, s.Snowy ? Scene.Snow : tiles.Light(0.2f), s.Snowy ? 0xC8D9F4 : tiles.Dark(0.15f));
        using (s.Inside(roof))
        {
            // Ribs converge towards the ridge at 0.7 of their x and overrun the curved edges,
            // relying on the clip to trim them.
            foreach (float rib in s.Along(-tip, tip, 9, 0))
                s.Line(rib, eaves + 4, rib * 0.7f, eaves - rise, tiles.Dark(0.35f).Alpha(s.Snowy ? 0.2f : 1), 1.5f);
        }
        s.Stroke(roof, Scene.Gold, 1.8f);
        s.Lantern(-tip + 6, eaves - 2, 0.26f, Lacquer);
        s.Lantern(tip - 6, eaves - 2, 0.26f, Lacquer);
    }
}
