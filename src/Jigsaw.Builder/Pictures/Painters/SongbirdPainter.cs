/*
 * Paints birds sitting on leafy boughs. Paint takes a scene (crop, colours and birds) and a layout
 * of perches from two tables by index, then draws blurred-looking distance, framing boughs,
 * perches and finally the birds. Branch builds each bough from twigs, and calls Leaves and Bear to
 * dress them according to the scene's Crop. The tables have 15 and 4 entries, so a pairing of
 * scene and layout comes back after 60 pictures.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

/// <summary>Birds on boughs of blossom, berries and fruit, through the seasons and into the tropics.</summary>
sealed class SongbirdPainter : Painter
{
    enum Crop { Blossom, Berries, Fruit, Maple, Tropical }

    /// <summary>
    /// Needs at least one bird, because Paint takes the seat count modulo the number of birds. For
    /// Maple, Colour is a second leaf colour, not that of a crop.
    /// </summary>
    sealed record Scene(Crop Crop, Colour Colour, Colour Leaves, Colour[] Air, params Plumage[] Birds);

    /// <summary>A bough's course, and the places along it (0 to 1) where birds sit.</summary>
    sealed record Perch(string Line, float BirdSize, params float[] Seats);

    static readonly Scene[] Scenes =
    [
        new(Crop.Blossom, 0xFFD0E0, 0x7AB04A, [0x5AAEEA, 0xA8DCF2, 0xD8EEC0], Birds.BlueTit),
        new(Crop.Berries, 0xE0241E, 0x2A6A54, [0x7A9CD0, 0xC8DCF0, 0xEEF0FA], Birds.Cardinal, Birds.Bullfinch),
        new(Crop.Tropical, 0xF9486A, 0x2A9A50, [0xB8E890, 0x2A9478, 0x0E4048], Birds.Macaw, Birds.Toucan, Birds.Lorikeet),
        new(Crop.Maple, 0xE8501E, 0xF2A82A, [0xFFE6A0, 0xE8B870, 0x8A8C58], Birds.Jay, Birds.BlueTit, Birds.Bullfinch),
        new(Crop.Fruit, 0xFFD42A, 0x2E8444, [0x2A78C8, 0x58B0E0, 0xA8E0E0], Birds.Goldfinch, Birds.Robin),
        new(Crop.Blossom, 0xFFFAF0, 0x5AA060, [0x0E4A58, 0x1A7478, 0x58A890], Birds.Kingfisher),
        new(Crop.Blossom, 0xF97AAE, 0x8A9C48, [0x4A3A8A, 0xC070A8, 0xFFC898], Birds.Oriole, Birds.Bluebird),
        new(Crop.Fruit, 0xDC2E28, 0x5A9A38, [0xFFF0B8, 0xC8E090, 0x78B070], Birds.Bluebird, Birds.BlueTit, Birds.Goldfinch),
        new(Crop.Berries, 0x5A48B8, 0xC8742E, [0x5A2438, 0xA04A3A, 0xE8A858], Birds.Robin, Birds.Goldfinch),
        new(Crop.Tropical, 0xFFA82A, 0x1E8468, [0xFFC8A0, 0xF07A88, 0x5A3480], Birds.Toucan, Birds.Lorikeet),
        new(Crop.Fruit, 0xF98A1E, 0x2A7848, [0x101E48, 0x1E3C70, 0x2A6470], Birds.Jay, Birds.Oriole),
        new(Crop.Blossom, 0xFFF0F2, 0x6AA848, [0xF7D878, 0xEAB450, 0xC08840], Birds.Bullfinch),
        new(Crop.Maple, 0xC81E3A, 0xF0702A, [0x2A8A9A, 0x7AC4C0, 0xE0ECD0], Birds.BlueTit, Birds.Kingfisher),
        new(Crop.Tropical, 0xFFF4F0, 0x4AA83A, [0x48B8E8, 0x9AE0D8, 0x2A8A6A], Birds.Lorikeet, Birds.Macaw),
        new(Crop.Berries, 0xF2601E, 0x5A8A48, [0xD8C8F0, 0xF6DCE0, 0xA8C0A8], Birds.Bluebird, Birds.Cardinal),
    ];

    /// <summary>
    /// Lines start outside the picture, at x -40 or 2090, so the thick end of a bough is out of
    /// sight. Seats are fractions of the line's length from that end.
    /// </summary>
    static readonly Perch[][] Layouts =
    [
        [new("M-40 1180C400 1020 900 1100 1300 980S1900 900 2100 780", 2.9f, 0.3f, 0.7f)],
        [new("M2090 640C1700 700 1300 600 800 680", 2.1f, 0.42f),
            new("M-40 1300C500 1140 1100 1300 1900 1220", 2.3f, 0.27f, 0.68f)],
        [new("M-40 1260C500 1220 900 1120 1600 1130", 3.7f, 0.5f), new("M2090 560C1900 600 1700 560 1380 620", 1.6f, 0.45f)],
        [new("M-40 620C500 700 1200 540 2000 620", 1.8f, 0.2f, 0.56f),
            new("M2090 1220C1500 1300 900 1160 100 1280", 2, 0.2f, 0.46f, 0.74f)],
    ];

    static readonly Colour Bark = 0x6A4838;

    protected override void Paint(Easel e, int index)
    {
        var scene = Scenes[index % Scenes.Length];
        e.Thicket(scene.Air);
        // These two thin boughs are drawn at 0.6 size and then veiled with the air colours, so
        // they recede behind the rest.
        foreach (string line in (string[])["M-40 420C500 380 800 160 1300 120", "M2090 900C1500 940 1100 700 500 760"])
            Branch(e, scene, line, 30, 0.6f);
        e.Veil(scene.Air[0], scene.Air[^1], 0.42f);
        // Every third picture is flipped: the origin moves to the right edge and x runs leftwards.
        // The flip holds to the end of the method, so boughs and birds turn together.
        using var mirrored = e.At(index % 3 == 1 ? Easel.Width : 0, 0, mirror: index % 3 == 1);
        foreach (string line in (string[])["M2090 160C1700 200 1400 40 1000 60", "M-40 100Q300 40 620 130",
            "M2090 1500Q1300 1420 200 1540"])
            Branch(e, scene, line, 36, 1);
        // All perches are finished before the first bird, so leaves from a second bough cannot
        // cover a bird on the first.
        var perches = Layouts[index % Layouts.Length];
        foreach (var perch in perches)
            Branch(e, scene, perch.Line, 70, 1);
        // Counts across all perches, so the birds keep alternating from one bough to the next and
        // start over when seats outnumber them.
        int count = 0;
        foreach (var perch in perches)
        {
            // The spine is cut into 100 steps, so a seat of 0.5 becomes point 50. The bird is then
            // raised by 18 from the middle of the bough.
            var spine = Brushwork.Spine(Shape.Svg(perch.Line), 100);
            foreach (var at in perch.Seats.Select(seat => spine[(int)(seat * 100)]))
                e.Bird(scene.Birds[count++ % scene.Birds.Length], at.X, at.Y - 18, perch.BirdSize, at.X > Easel.Width / 2);
        }
    }

    static void Branch(Easel e, Scene scene, string course, float width, float size)
    {
        using var line = Shape.Svg(course);
        // Twigs alternate sides: the first turns by a negative angle of 35 to 75 degrees, the
        // second by a positive one.
        int twigs = 0;
        e.Along(line, 135 * size, _ =>
        {
            using var placed = e.At(0, 0, size * e.Dice.Range(0.8f, 1.2f), (twigs++ % 2 * 2 - 1) * e.Dice.Range(35, 75));
            using var twig = Shape.Curve(0, 0, 120, e.Dice.Spread(24), 250, e.Dice.Spread(50));
            e.Fill(Brushwork.Taper(twig, 16, 5), Bark.Dark(0.15f));
            e.Along(twig, 52, _ => Leaves(e, scene));
            // Blossom sits every 40 units along the twig, other crops every 115. The position t
            // goes to Bear, which treats the inner and outer halves differently.
            e.Along(twig, scene.Crop == Crop.Blossom ? 40 : 115, t => Bear(e, scene, t));
        });
        // Drawn after the twigs so that it covers their roots. It narrows to 0.3 of its width, for
        // example from 70 to 21.
        e.Bough(line, width, width * 0.3f, Bark);

        // Leaves hide the cut end.
        var tip = Brushwork.Spine(line, 1)[1];
        using var end = e.At(tip.X, tip.Y, size);
        e.Around(4, _ => Leaves(e, scene));
        // Passing 1 counts the tip as the outer end, so a fruit bough ends in a ripe fruit.
        Bear(e, scene, 1);
    }

    static void Leaves(Easel e, Scene scene)
    {
        float degrees = e.Dice.Pick(-1, 1) * e.Dice.Range(25, 80);
        // The leaf shapes point up, at -90 degrees, so adding 90 makes the chosen angle count from
        // the twig's own direction. At 25 to 80 degrees to either side, no leaf lies flat along
        // the twig.
        using var placed = e.At(0, 0, 1, degrees + 90);
        if (scene.Crop == Crop.Tropical && e.Dice.Chance(0.4f))
            e.Fern(290, scene.Leaves.Light(0.15f));
        else if (scene.Crop == Crop.Maple)
            Maple(e, e.Dice.Pick(scene.Leaves, scene.Colour));
        else
            e.Leaf(0, 0, scene.Crop switch { Crop.Blossom => 100, Crop.Tropical => 200, _ => 135 }, -90, scene.Leaves);
    }

    static void Maple(Easel e, Colour colour)
    {
        // Moves the leaf 50 units outwards in its own direction, away from the twig.
        using var placed = e.At(0, -50, e.Dice.Range(0.65f, 1));
        e.Maple(colour);
    }

    /// <summary>
    /// Draws one piece of the crop at the current point. Maple draws nothing here, and Tropical
    /// bears lilies just on the outer half of a twig.
    /// </summary>
    static void Bear(Easel e, Scene scene, float along)
    {
        using var placed = e.At(0, e.Dice.Spread(34), e.Dice.Range(0.8f, 1.15f), e.Dice.Spread(180));
        if (scene.Crop == Crop.Berries)
        {
            foreach (var at in e.Dice.Over(Shape.Oval(0, 0, 50, 38), 24))
                e.Fruit(at.X, at.Y, 16, scene.Colour);
        }
        else if (scene.Crop == Crop.Fruit && along > 0.5f)
        {
            e.Fruit(0, 0, 60, scene.Colour);
        }
        else if (scene.Crop == Crop.Blossom || scene.Crop == Crop.Fruit || (scene.Crop == Crop.Tropical && along > 0.5f))
        {
            // A Fruit scene reaches this on the inner half of its twigs, where it shows small pale
            // blossom at 0.3 size in place of a ripe fruit.
            using var sized = e.At(0, 0, scene.Crop switch { Crop.Tropical => 0.85f, Crop.Fruit => 0.3f, _ => 0.46f });
            e.Bloom(scene.Crop == Crop.Tropical ? Flower.Lily : Flower.Blossom, scene.Crop == Crop.Fruit ? 0xFFFAF0 : scene.Colour);
        }
    }
}
