/*
 * Draws single quilt blocks round the origin of whatever placement the caller has set on the
 * easel. Block lays a ground patch and then either pieces a geometric pattern by turning a few
 * outlines about the centre, or hands over to Applique, which stacks the outlines of one pictorial
 * motif. Every piece of cloth goes through Patch, so prints and stitching are the same everywhere.
 * Kind numbers tie the two together: the pieced kinds come first and the Motif values follow in
 * declaration order.
 */
using Jigsaw.Builder.Pictures.Kit;
using Jigsaw.Builder.Pictures.Motifs;

namespace Jigsaw.Builder.Pictures.Painters;

sealed partial class QuiltPainter
{
    /// <summary>
    /// Block casts kind - PiecedKinds to this enum, so the order counts: kind 7 is House and kind
    /// 12 is Butterfly.
    /// </summary>
    enum Motif { House, Heart, Tulip, Boat, Tree, Butterfly }

    /// <summary>
    /// The 6 is the number of Motif members and has to change with the enum. PiecedKinds must match
    /// the numbered cases in Block.
    /// </summary>
    const int PiecedKinds = 7, BlockKinds = PiecedKinds + 6;

    /// <summary>A block 400 units square round the origin: first the pieced kinds, then the appliqué motifs.</summary>
    static void Block(Easel e, int kind, Colour[] colours)
    {
        // Lets callers pass any running number from zero up; 13 becomes 0 and 29 becomes 3.
        kind %= BlockKinds;
        // The modulo below keeps every colour index in range and repeats colours when fewer than
        // three are given, but the array must not be empty.
        int first = e.Dice.Int(0, colours.Length), print = e.Dice.Int(0, 5);
        Colour main = colours[first % colours.Length], second = colours[(first + 1) % colours.Length],
            third = colours[(first + 2) % colours.Length];
        Patch(e, Shape.Box(-200, -200, 400, 400), Calico.Mix(third, 0.12f));
        // Sews one outline in four quarter turns with a single print. The print depends on the
        // length of the outline text, so rewriting a path can change it: 14 characters with print
        // 3 give 17 % 6 = 5.
        void Quarters(string outline, Colour colour) => e.Around(4, _ => Patch(e, outline, colour, (print + outline.Length) % 6));
        switch (kind)
        {
            case 0: // Pinwheel
                // This triangle covers half of each quadrant and the next one half of the
                // remainder; the ground patch shows through in what is left.
                Quarters("M0 0V-200H200Z", main);
                Quarters("M0 0L100 -100L200 0Z", second);
                Button(e, 0, 0, 26, third);
                break;
            case 1: // Sawtooth star
                Quarters("M-100 -100V-200L0 -100L100 -200V-100Z", main);
                Patch(e, Shape.Box(-100, -100, 200, 200), second);
                Patch(e, "M0 -100L100 0L0 100L-100 0Z", third);
                break;
            case 2: // Log cabin
                // Three rounds of strips 50 wide, at reach 200, 150 and 100. Each strip stops 50
                // short of its corner, which the neighbouring side fills after the turn. Two sides
                // are dark and two light, and the last round leaves the 100-unit centre square.
                for (int reach = 200; reach > 50; reach -= 50)
                    e.Around(4, side => Patch(e, Shape.Box(-reach, -reach, reach * 2 - 50, 50),
                        e.Dice.Vary(side < 2 ? main : second.Light(0.5f), 0.3f)));
                Patch(e, Shape.Box(-50, -50, 100, 100), third);
                break;
            case 3: // Dresden plate
                // Twelve petals sit 30 degrees apart and each spans slightly more than that, so
                // they overlap without gaps. The disc hides the point where they meet.
                e.Around(12, i => Patch(e, "M0 0L155 -42L192 0L155 42Z", colours[i % colours.Length]));
                Patch(e, Shape.Oval(0, 0, 56, 56), 0xF9D060);
                break;
            case 4: // Flying geese
                Quarters("M0 0L100 -100L200 0Z", main);
                Quarters("M0 -100L100 -200L200 -100Z", second);
                break;
            case 5: // Orange peel
                Patch(e, "M0 -200L200 0L0 200L-200 0Z", second);
                Quarters("M0 0Q10 -190 200 -200Q190 -10 0 0Z", main);
                Button(e, 0, 0, 26, third);
                break;
            case 6: // Churn dash
                Quarters("M67 -200L200 -67H67Z", main);
                Quarters("M-67 -134H67V-67H-67Z", second);
                Patch(e, Shape.Box(-67, -67, 134, 134), third);
                break;
            default:
                Applique(e, (Motif)(kind - PiecedKinds), colours);
                break;
        }
    }

    /// <summary>
    /// Sews only the motif, with no ground patch, so Village and Regatta can set it straight onto
    /// their scenery.
    /// </summary>
    static void Applique(Easel e, Motif motif, Colour[] colours)
    {
        int first = e.Dice.Int(0, colours.Length);
        Colour main = colours[first % colours.Length], second = colours[(first + 2) % colours.Length],
            green = 0x4A9444, wood = 0x8A5430;
        (string Outline, Colour Colour)[] patches = motif switch
        {
            Motif.House =>
            [
                ("M60 -165H104V-60H60Z", wood), ("M-130 -30H130V165H-130Z", main.Light(0.35f)),
                ("M-170 -30L0 -175L170 -30Z", second),
                ("M-95 45H-25V165H-95Z", second.Dark(0.3f)), ("M20 20H100V100H20Z", 0xFFE27A),
            ],
            Motif.Heart =>
            [
                ("M0 170C-300 -30 -110 -250 0 -90C110 -250 300 -30 0 170Z", main),
                ("M0 90C-150 -10 -55 -120 0 -36C55 -120 150 -10 0 90Z", second),
            ],
            Motif.Tulip =>
            [
                ("M-13 0H13V180H-13Z", green), (Brushwork.Pair("M0 175Q20 40 160 30Q140 170 0 175Z"), green),
                ("M0 -185Q110 -60 0 20Q-110 -60 0 -185Z", second), (Brushwork.Pair("M0 24Q-6 -110 110 -160Q140 20 0 24Z"), main),
            ],
            Motif.Boat =>
            [
                ("M-10 -180V80H-150Z", main), ("M10 -150V80H160Z", Calico), ("M-175 96H175L115 175H-115Z", second),
                ("M-10 -195L70 -175L-10 -150Z", second),
            ],
            Motif.Tree => [("M-22 40H22L32 180H-32Z", wood),
                ("M0 -185C170 -170 200 80 0 80C-200 80 -170 -170 0 -185Z", green.Turn(e.Dice.Spread(70)))],
            _ =>
            [
                (Brushwork.Pair("M0 0C170 -20 170 170 60 160Q10 130 0 0Z"), second),
                (Brushwork.Pair("M0 0C30 -200 220 -200 170 -50Q120 20 0 0Z"), main),
                ("M0 -100C30 -80 22 110 0 120C-22 110 -30 -80 0 -100Z", wood),
            ],
        };
        // List order is stacking order: the house's chimney precedes the roof, which covers its
        // foot.
        foreach (var (outline, colour) in patches)
            Patch(e, outline, colour);
        if (motif == Motif.House)
            e.Stroke("M60 20V100M20 60H100", wood, 6);
        // Five fruits, 72 degrees apart on a circle of radius 76, raised by 46 to sit within the
        // crown. The loop condition makes this do nothing for other motifs.
        for (int i = 0; motif == Motif.Tree && i < 5; i++)
            Button(e, Shape.Polar(i * 72, 76).X, Shape.Polar(i * 72, 76).Y - 46, 18, main);
    }
}
