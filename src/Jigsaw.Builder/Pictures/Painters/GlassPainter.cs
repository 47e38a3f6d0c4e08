/*
 * Composes each leaded window: a lead ground, one subject from a fixed table, then a coloured
 * border over its edges. Paint drives this, and the table's lambdas bind subjects to palettes. The
 * helpers below draw rays, hills, waves, leaves and flowers for those subjects. Leaves, flowers
 * and lilies are drawn around a local origin inside an e.At scope, so a caller's own shift, turn
 * or scale carries through to them.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Leaded windows: landscapes, flowers, birds and rose windows in glowing glass.</summary>
sealed partial class GlassPainter : Painter
{
    static readonly Colour Gold = 0xFFC42A, Amber = 0xF9861E, Ruby = 0xDC2440, Rose = 0xF978A8, Violet = 0x8440C8,
        Cobalt = 0x2450D0, Azure = 0x4AB0F0, Teal = 0x14A8A0, Leaf = 0x4AB43A, Forest = 0x147444, Pearl = 0xFFF4DC,
        Umber = 0x8A4E28, Navy = 0x1C2478;

    /// <summary>
    /// Static initialisers run from top to bottom, so these palettes must stay below the single
    /// colours they copy. The lambdas in Windows read theirs only when a window is painted.
    /// </summary>
    static readonly Colour[] Day = [Pearl, 0xA8E4F5, Azure, Cobalt], Sunset = [Gold, Amber, Rose, Violet];
    static readonly Colour[] Night = [Azure, Cobalt, Navy, Violet], Honey = [Pearl, 0xFFE28A, Gold, Amber];

    static readonly Action<Easel>[] Windows =
    [
        e => Peacock(e, Honey),
        e => Sailboat(e, Sunset),
        e => RoseWindow(e, 12, [Cobalt, Ruby, Gold, Azure, Violet]),
        e => Tree(e, Day, [Leaf, Forest, Gold, Leaf, Teal], Ruby),
        e => Butterfly(e, [Pearl, 0xC8F0C0, Teal, Forest], [Gold, Amber, Ruby]),
        e => Swan(e, Night),
        e => Flowers(e, Day, Gold, Umber, 16),
        e => Balloons(e, Honey),
        e => Tree(e, Night, [Amber, Gold, Ruby, Amber, Rose], Pearl),
        e => Dragonfly(e, [Pearl, Rose, Violet, Cobalt]),
        e => RoseWindow(e, 8, [Teal, Amber, Pearl, Forest, Rose]),
        e => Flowers(e, Honey, Ruby, Navy, 6),
        e => Sailboat(e, Night),
        e => Butterfly(e, Sunset, [Pearl, Azure, Cobalt]),
        e => Swan(e, Sunset),
    ];

    protected override void Paint(Easel e, int index)
    {
        e.Background(Glazing.Lead);
        // From PackageSize on, the origin moves to the right edge and x runs backwards, so a point
        // at x 300 lands at Width - 300 and the subject appears flipped. The border is drawn after
        // this scope ends and isn't mirrored.
        using (e.At(index < PackageSize ? 0 : Easel.Width, 0, mirror: index >= PackageSize))
            Windows[index % Windows.Length](e);
        Border(e, index);
    }

    static void Border(Easel e, int index)
    {
        const int Depth = 72;
        Colour[] colours = [Ruby, Amber, Gold, Leaf, Teal, Cobalt, Violet, Ruby];
        // These points lie on the middle line of the strip, 36 units in from the edges, clockwise
        // from the top left. The loop joins each to the next and wraps to the first, so the 4s
        // below must match their number.
        var corners = Shape.Points(Depth / 2, Depth / 2, Easel.Width - Depth / 2, Depth / 2,
            Easel.Width - Depth / 2, Easel.Height - Depth / 2, Depth / 2, Easel.Height - Depth / 2);
        for (int side = 0; side < corners.Length; side++)
        {
            e.Along(Shape.Polygon([corners[side], corners[(side + 1) % 4]], closed: false), 120, t =>
            {
                // The position is the fraction of the way round the frame, shifted by picture and
                // wrapped at 1: side 2, t 0.5, index 1 gives 0.625 + 0.3 = 0.925. Ruby stands at
                // both ends of the list so that the wrap shows no seam.
                var colour = Colour.Ramp(((side + t) / 4 + index * 0.3f) % 1, colours);
                e.Pane(Shape.Box(-62, -Depth / 2, 124, Depth), colour);
                if (index % 2 == 0)
                    e.Pane("M-46 0L0 -36L46 0L0 36Z", colour.Light(0.6f));
                else
                    e.Jewel(0, 0, 24, colour.Light(0.35f));
            });
        }
        e.Leading(Shape.Box(Depth, Depth, Easel.Width - 2 * Depth, Easel.Height - 2 * Depth), 14);
        // Flowers come last, moved 20 units inwards, to cover the joints where two sides meet.
        foreach (var corner in corners)
            GlassFlower(e, corner.X + (corner.X < Depth ? 20 : -20), corner.Y + (corner.Y < Depth ? 20 : -20), 84, Pearl, Ruby, 6);
    }

    /// <summary>A sky of rays cut into rings, palest at the sun.</summary>
    static void Rays(Easel e, float x, float y, Colour[] colours)
    {
        using var placed = e.At(x, y);
        // Larger rings come first and smaller ones cover them. Panes are 200 deep while rings are
        // only 120 apart, so the overlap leaves no gaps.
        for (int ring = 13; ring >= 0; ring--)
        {
            float reach = 260 + ring * 120;
            int count = ring < 2 ? 20 : ring < 5 ? 40 : 80;
            e.Around(count, i =>
            {
                // Odd wedges reach 60 further, giving each ring a jagged edge. The smallest radius
                // is 260, so the inner end stays at 60 or more.
                float radius = reach + i % 2 * 60;
                Vector2 from = Shape.Polar(0, radius), to = Shape.Polar(360f / count, radius);
                Vector2 inwards = Shape.Polar(360f / count, Math.Max(0, radius - 200));
                // The ramp position reaches 1 at ring 10 and passes it further out, so Ramp has to
                // accept values above 1.
                e.Pane(Shape.Polygon([new(inwards.Length(), 0), from, to, inwards]),
                    Colour.Ramp(ring / 10f + i % 2 * 0.12f, colours));
            });
        }
        // This compares array references, not contents: only the Night array itself gets a pearl
        // moon, and a copy with equal colours would get the amber and gold sun.
        e.Around(12, _ => e.Pane("M96 -34L215 0L96 34Z", colours == Night ? Pearl : Amber));
        e.Jewel(0, 0, 112, colours == Night ? Pearl : Gold);
    }

    static void Hills(Easel e, float top, params Colour[] colours)
    {
        foreach (var (i, colour) in colours.Index())
        {
            var wave = e.Dice.Wave(1500);
            // The added half keeps the last hill's base line above the bottom edge. With two
            // colours the second starts 0.4 of the way down from top; with three, the later ones
            // start at 2/7 and 4/7.
            float y = top + i * (Easel.Height - top) / (colours.Length + 0.5f);
            var crest = Shape.Trace(40, t => new(t * Easel.Width, y + wave(t * Easel.Width) * 90));
            e.Shards(Shape.Polygon([.. crest, new(2048, y + 460), new(0, y + 460)]), 125, colour.Light(0.2f), colour.Dark(0.3f));
        }
    }

    static void Waves(Easel e, float top, float bottom)
    {
        for (float y = top; y < bottom; y += 66)
        {
            // A random start shifts the crests from row to row. Panes repeat at their own width of
            // 260 and hang 130 down, past the next row 66 below, so no ground shows between rows.
            for (float x = -e.Dice.Range(0, 260); x < Easel.Width; x += 260)
            {
                using var placed = e.At(x, y);
                e.Pane("M0 0C70 10 120 -60 190 -50Q176 -6 260 0V130H0Z",
                    e.Dice.Pick(Cobalt, Azure, Teal, Azure, Cobalt.Light(0.25f)));
                e.Pane("M60 -6C110 -26 140 -58 190 -50Q184 -36 190 -24Q130 -26 60 -6Z", Pearl);
            }
        }
    }

    static void GlassLeaf(Easel e, float x, float y, float length, float degrees, Colour colour)
    {
        // The leaf is drawn 100 long from its root at the origin and scaled to length. At 0
        // degrees it points right, at -90 up; the lighter and darker halves meet along the midrib.
        using var placed = e.At(x, y, length / 100, degrees);
        e.Pane("M0 0C20 -32 66 -28 100 0Z", colour.Light(0.12f));
        e.Pane("M0 0C20 32 66 28 100 0Z", colour.Dark(0.12f));
    }

    static void GlassFlower(Easel e, float x, float y, float radius, Colour colour, Colour heart, int petals)
    {
        using var placed = e.At(x, y, radius / 100, e.Dice.Spread(40));
        string petal = petals > 8 ? "M20 0Q60 -28 100 0Q60 28 20 0Z" : "M0 0C30 -66 100 -56 100 0C100 56 30 66 0 0Z";
        // The back petals are turned by half a step, 30 degrees for six petals, so they show
        // between the front ones.
        e.Around(petals, _ => e.Pane(petal, colour.Turn(-14).Dark(0.1f)), 180f / petals);
        // This scale stays in force for the front petals and the heart until the method returns,
        // so the heart's size depends on the petal count too.
        e.Canvas.Scale(petals > 8 ? 0.92f : 0.66f);
        e.Around(petals, _ => e.Pane(petal, colour.Light(0.1f)));
        if (radius > 120)
            e.Shards(Shape.Oval(0, 0, 40, 40), 44, heart.Light(0.3f), heart);
        else
            e.Jewel(0, 0, 32, heart);
    }

    static void FlowerBed(Easel e, params Colour[] colours)
    {
        e.Strew(1440, 1540, 70, 1, 50, _ => GlassLeaf(e, 0, 0, 200, -90, e.Dice.Pick(Leaf, Forest)));
        e.Strew(1370, 1371, 210, 1, 0, _ => GlassFlower(e, 0, 0, 85, e.Dice.Pick(colours), Gold, 5));
    }

    static void WaterLilies(Easel e, params float[] places)
    {
        foreach (var at in Shape.Points(places))
        {
            using var placed = e.At(at.X, at.Y);
            e.Shards(Shape.Oval(0, 10, 200, 62), 100, Leaf, Forest);
            // Petals go from the outer pairs to the middle one, which ends on top and is the
            // lightest, at 0.6 against 0 for the outermost.
            foreach (int petal in (int[])[-3, 3, -2, 2, -1, 1, 0])
                e.Pane(Shape.Leaf(0, 10, 170, 76, -90 + petal * 26), Rose.Light(0.6f - Math.Abs(petal) * 0.2f));
        }
    }

    /// <summary>
    /// The palette needs at least five colours, since indices 0 to 4 are used. Layers run from the
    /// background to the rim, the disc, the lancets and the hub.
    /// </summary>
    static void RoseWindow(Easel e, int spokes, Colour[] colours)
    {
        e.Shards(Shape.Box(0, 0, Easel.Width, Easel.Height), 95, colours[0], colours[4], colours[3], colours[0]);
        foreach (var at in Shape.Points(270, 270, 1778, 270, 270, 1266, 1778, 1266))
        {
            e.Shards(Shape.Oval(at.X, at.Y, 185, 185), 70, colours[2]);
            GlassFlower(e, at.X, at.Y, 165, e.Dice.Pick(Ruby, Violet, Teal, Rose), Gold, 6);
        }
        using var centred = e.At(1024, 768);
        // Five blocks per spoke form the rim. With 12 spokes each is 81.25 high, while the outer
        // circle at 750 allows about 78.5 per block, so neighbours meet. The disc drawn next
        // covers their inner 30 units.
        e.Around(spokes * 5, i => e.Pane(Shape.Box(660, -3900f / spokes / 8, 90, 3900f / spokes / 4), colours[i % 3]));
        e.Shards(Shape.Oval(0, 0, 690, 690), 80, colours[1]);
        float half = 1740f / spokes;
        e.Around(spokes, i =>
        {
            // A full sine wave shifts the hue by up to 30 and returns to its start, so the first
            // and last lancets match up.
            float turn = 30 * MathF.Sin(MathF.Tau * i / spokes);
            // Width shrinks as spokes increase: with 12, half is 145 and the widest points lie
            // 127.6 off the axis, within the 142 or so of the sector there.
            using var lancet = Shape.Smooth(190, 0, 240, -half * 0.36f, 530, -half * 0.88f, 680, 0, 530, half * 0.88f,
                240, half * 0.36f);
            e.Shards(lancet, 64, colours[i % 2 * 3].Turn(turn));
            e.Leading(lancet, 14);
            GlassFlower(e, 535, 0, half * 0.66f, colours[2 + i % 2 * 2].Turn(turn), colours[1], 4 + i % 3);
            GlassLeaf(e, 420, 0, 190, 180, colours[2].Turn(-turn));
        });
        // The hub comes last, and its radius of 225 hides the lancet tips, which start at 190.
        e.Shards(Shape.Oval(0, 0, 225, 225), 70, colours[4]);
        GlassFlower(e, 0, 0, 215, colours[2], colours[1], 12);
    }
}
