/*
 * Paints butterflies in one of three compositions: a receding meadow, a close-up flower bed or a
 * wreath. Paint takes a row of Scenes and a star species, both by index, and hands them to the
 * method for that row's view. The view sets the backdrop and plants greenery and blooms before
 * adding butterflies, so the star is never hidden behind flowers. Paint then adds four bees on
 * top. Blossom is the shared flower routine for the close-up and the wreath, while the meadow
 * draws flowers on stalks.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Butterflies over flower meadows, in close-up among garden flowers, and on a wreath.</summary>
sealed class ButterflyPainter : Painter
{
    enum View { Meadow, CloseUp, Wreath }

    /// <summary>
    /// Flowers needs three entries, because Meadow computes a position from 0 to 2. Air must not be
    /// empty, as its last colour tints the distant meadow.
    /// </summary>
    sealed record Scene(View View, Colour[] Air, Colour Green, params (Flower Kind, Colour Colour)[] Flowers);

    static readonly Scene[] Scenes =
    [
        new(View.Meadow, [0x4FA6E6, 0xBFE6F2, 0xFFF2C8], 0x4E9A3C, (Flower.Poppy, 0xE8321E), (Flower.Daisy, 0xFFFFFF),
            (Flower.Cosmos, 0x4F7BEA)),
        new(View.CloseUp, [0x0E3B3A, 0x14584A, 0x0B2A30], 0x2E8A5A, (Flower.Lily, 0xFF9A3C), (Flower.Dahlia, 0xF0457E),
            (Flower.Daisy, 0xFFE27A)),
        new(View.Wreath, [0xFBEBCB, 0xF7D4C0, 0xCFE3C8], 0x5C9460, (Flower.Rose, 0xF2708E), (Flower.Anemone, 0x6A58D0),
            (Flower.Daisy, 0xFFD24A)),
        new(View.Meadow, [0x6A4AA8, 0xF08AA0, 0xFFD58A], 0x3E7458, (Flower.Lupin, 0x7A52D8), (Flower.Lupin, 0xF06AA8),
            (Flower.Daisy, 0xFFF0D8)),
        new(View.CloseUp, [0xF2E7A0, 0x9CCB6A, 0x3F8A55], 0x3F8A44, (Flower.Hydrangea, 0x6A92F0), (Flower.Hydrangea, 0xD98AE0),
            (Flower.Cosmos, 0xFFFFFF)),
        new(View.Meadow, [0x2A9CC0, 0x9ADFD8, 0xFFF0B0], 0x5E9430, (Flower.Sunflower, 0xFFC81E), (Flower.Sunflower, 0xF9A01E),
            (Flower.Lupin, 0x5A78E8)),
        new(View.Wreath, [0x1B2058, 0x33286E, 0x14384E], 0x2F8C7C, (Flower.Peony, 0xFFB3A8), (Flower.Lily, 0xFFF4DC),
            (Flower.Cosmos, 0xF9B233)),
        new(View.CloseUp, [0x8FD0F0, 0xC8E8E0, 0x6CB070], 0x4A9A4C, (Flower.Cosmos, 0xF566AE), (Flower.Daisy, 0xFFFFFF),
            (Flower.Poppy, 0xFF8A2A)),
        new(View.Meadow, [0x7FB0F0, 0xF6DCE8, 0xFFF6D8], 0x4C9C68, (Flower.Tulip, 0xE82E4A), (Flower.Tulip, 0xFFC930),
            (Flower.Tulip, 0xB05AD8)),
        new(View.CloseUp, [0x4A1A4E, 0x8A2A4E, 0x3A1838], 0x6A8440, (Flower.Dahlia, 0xFF8A2E), (Flower.Sunflower, 0xFFCB3A),
            (Flower.Rose, 0xE8384A)),
        new(View.Meadow, [0x141C58, 0x3A4CA0, 0x8AC0D8], 0x22686C, (Flower.Daisy, 0xEAF2FF), (Flower.Anemone, 0x8A7AF0),
            (Flower.Lupin, 0x7AD0F0)),
        new(View.Wreath, [0x7AD0C8, 0x3AA8B0, 0x1E7A92], 0x3A8A3C, (Flower.Poppy, 0xF2402A), (Flower.Sunflower, 0xFFD03A),
            (Flower.Daisy, 0xFFFFFF)),
        new(View.CloseUp, [0xFFE0D0, 0xF7B0B8, 0xA87AB0], 0x5A8C6A, (Flower.Peony, 0xF2608E), (Flower.Rose, 0xFFF0DC),
            (Flower.Anemone, 0x9A48C8)),
        new(View.Meadow, [0xE8703A, 0xFBB860, 0xFFF0B8], 0x8A8C34, (Flower.Cosmos, 0xE84A8E), (Flower.Dahlia, 0xC82E3A),
            (Flower.Cosmos, 0xFFF6E8)),
        new(View.CloseUp, [0x12286A, 0x1E58A0, 0x0E3050], 0x2A8878, (Flower.Lily, 0xFFFFFF), (Flower.Poppy, 0xFFC22E),
            (Flower.Blossom, 0xFFD0E0)),
    ];

    protected override void Paint(Easel e, int index)
    {
        var scene = Scenes[index % Scenes.Length];
        var star = Butterflies.Species[index % Butterflies.Species.Length];
        Action<Easel, Scene, Wings> paint = scene.View switch { View.Meadow => Meadow, View.CloseUp => CloseUp, _ => Wreath };
        paint(e, scene, star);
        // The bees sit in four columns 510 apart, near the top or bottom edge, which keeps them
        // away from the star in the middle.
        for (int i = 0; i < 4; i++)
        {
            using var placed = e.At(250 + i * 510 + e.Dice.Spread(100), e.Dice.Pick(90, 1420), 0.85f, e.Dice.Spread(120));
            e.Bee();
        }
    }

    static void Meadow(Easel e, Scene scene, Wings star)
    {
        Countryside.Paint(e, scene.Air, scene.Green, horizon: 560);
        // Rows run from far to near, with y and size growing faster towards the front. Row 0 has y
        // 800 and size 0.17, row 3 about 1166 and 0.38, and row 6 1700 and 1.02. Distant greens
        // take up to 30 percent of the last air colour, which falls to nothing in the front row.
        for (int row = 0; row < 7; row++)
        {
            float depth = row / 6f, y = 800 + 900 * MathF.Pow(depth, 1.3f), size = 0.17f + depth * depth * 0.85f;
            var green = scene.Green.Mix(scene.Air[^1], 0.3f * (1 - depth)).Dark(depth * 0.15f);
            e.Strew(y - 60, y, 56 + depth * 60, 1, 8, _ => e.Tuft(55 + depth * 230, green));
            e.Strew(y, y + 1, 36 + depth * 90, 1, 8, at =>
            {
                // Half the flowers follow their position, which forms drifts 520 wide that shift
                // by one kind every second row; the rest are random and blur the borders. At x
                // 1100 in row 2 the sum is about 3.1, which gives entry 0.
                var (kind, colour) = e.Dice.Chance(0.5f) ? scene.Flowers[(int)(at.X / 520 + row / 2) % 3]
                    : e.Dice.Pick(scene.Flowers);
                e.Stalk(kind, colour, green, (70 + depth * 260) * e.Dice.Range(0.6f, 1.3f), size);
            });
        }
        bool left = e.Dice.Chance(0.5f);
        float X(float x) => left ? x : Easel.Width - x;
        // A shuffled queue without the star means no species appears twice. Six are taken, so
        // Species must hold at least seven entries or Dequeue throws.
        Queue<Wings> others = new(Butterflies.Species.Where(wings => wings != star).OrderBy(_ => e.Dice.Next()));
        e.Butterfly(star, X(640), 520, 2.7f, left ? 22 : -22);
        // Count is read after Dequeue has run, as arguments are evaluated from left to right. The
        // fixed size of 1.7 thus goes to the butterfly that leaves six in the queue.
        foreach (var at in Shape.Points(1450, 640, 1220, 220, 1780, 270, 200, 190, 1830, 900, 1080, 940))
            e.Butterfly(others.Dequeue(), X(at.X), at.Y, others.Count == 6 ? 1.7f : e.Dice.Range(0.8f, 1.2f), e.Dice.Spread(50));
    }

    static void CloseUp(Easel e, Scene scene, Wings star)
    {
        e.Thicket(scene.Air);
        float side = e.Dice.Pick(-1, 1);
        // The bed lies below a slanted line through (1024, 520). With side 1 the line is at about
        // -43 on the left edge and 1083 at x 2048, so flowers fill the left and open air remains
        // at upper right. The star leans to the same side, towards the air.
        bool InBed(Vector2 at) => at.Y > 520 + side * (at.X - 1024) * 0.55f;
        foreach (var at in e.Dice.Scatter(0, 200, Easel.Width, 1750, 195).Where(InBed))
        {
            using var placed = e.At(at.X, at.Y + 160, 1, e.Dice.Spread(55));
            e.Sprig(260, 135, scene.Green.Tone(e.Dice.Spread(0.25f)));
        }
        foreach (var at in e.Dice.Scatter(0, 100, Easel.Width + 80, 1600, 275).Where(InBed))
            Blossom(e, scene, at, e.Dice.Range(1.1f, 1.8f));
        e.Butterfly(star, 1024 + side * 170, 690, 3.7f, side * -18);
        foreach (var at in Shape.Points(760, 230, -620, 330, 780, 1050, -560, 1180, 130, 140))
            e.AnyButterfly(1024 + side * at.X, at.Y, e.Dice.Range(1.05f, 1.6f));
    }

    static void Wreath(Easel e, Scene scene, Wings star)
    {
        e.Thicket(scene.Air);
        using var ring = Shape.Oval(1024, 768, 760, 560);
        // The callbacks draw relative to their point on the ring, hence the position 0, 0. Sprigs
        // come first, then small blossoms pushed to either side of the ring, then large ones close
        // to its line, so the biggest flowers end up on top.
        e.Along(ring, 54, _ =>
        {
            using var placed = e.At(0, 0, 1, e.Dice.Range(0, 130));
            e.Sprig(e.Dice.Range(170, 300), 90, scene.Green.Tone(e.Dice.Spread(0.25f)));
        });
        e.Along(ring, 75, _ => Blossom(e, scene, new(0, e.Dice.Pick(-125, 105)), e.Dice.Range(0.4f, 0.62f)));
        e.Along(ring, 185, _ => Blossom(e, scene, new(0, e.Dice.Spread(35)), e.Dice.Range(0.95f, 1.35f)));
        e.Butterfly(star, 1024, 760, 3.1f, 0);
        foreach (var at in Shape.Points(190, 170, 1860, 180, 190, 1370, 1860, 1360))
            e.AnyButterfly(at.X, at.Y, 1.15f);
    }

    static void Blossom(Easel e, Scene scene, Vector2 at, float size)
    {
        var (kind, colour) = e.Dice.Pick(scene.Flowers);
        // The soft shadow is placed in the caller's coordinates, so it must precede the move and
        // random turn below; otherwise its offset would rotate with the flower.
        e.Glow(at.X + 8, at.Y + 16, size * 135, Brushwork.Shade, 0.9f);
        using var placed = e.At(at.X, at.Y, size, e.Dice.Spread(180));
        e.Bloom(kind, colour);
    }
}
