/*
 * Fills the whole picture with a landscape, so Paint has to run before any subject is drawn. It
 * works from back to front: sky, brush dabs, clouds, then four ridges, each reaching the bottom
 * edge and hiding the foot of the one behind. The air colours, from top to bottom, must number at
 * least two, because the second also tints the clouds and the haze.
 */
using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Motifs;

/// <summary>The clouds, hills and hedgerow trees that lie far behind a close subject.</summary>
static class Countryside
{
    public static void Paint(Easel e, Colour[] air, Colour green, float horizon)
    {
        e.Background(air[^1]);
        // The sky continues 100 below the horizon because the crests dip under it; the dabs below
        // divide by the same height to match the gradient.
        using var sky = Shape.Box(0, 0, Easel.Width, horizon + 100);
        e.Fill(sky, Ink.Down(air));
        e.Strew(0, horizon, 44, 1, 9, at =>
        {
            var colour = Colour.Ramp(at.Y / (horizon + 100) + e.Dice.Spread(0.2f), air);
            e.Dab(0, 0, 130, 15, 0, e.Dice.Vary(colour, 0.14f).Alpha(0.7f));
        });
        e.Strew(70, horizon - 60, 400, 1, 0, _ => Cloud(e, air[1]));
        for (int ridge = 0; ridge < 4; ridge++)
        {
            var wave = e.Dice.Wave(1500);
            float top = horizon - 40 + ridge * 75;
            // Haze thins towards the viewer: the share of air colour is 0.62, 0.44, 0.26 and 0.08
            // for the four ridges.
            var colour = green.Turn(ridge % 2 * -24).Mix(air[1], 0.62f - ridge * 0.18f);
            var crest = Shape.Trace(60, t => new(t * Easel.Width, top + wave(t * Easel.Width) * (90 - ridge * 18)));
            using var hill = Shape.Polygon([.. crest, new(Easel.Width, Easel.Height), new(0, Easel.Height)]);
            e.Fill(hill, Ink.Down(colour.Light(0.1f), colour.Dark(0.35f)));
            foreach (var at in crest)
            {
                // Dabs start at least 22 below the crest, which leaves the skyline clean for the
                // trees.
                e.Dab(at.X, at.Y + e.Dice.Range(22, 80), 90, 9, e.Dice.Spread(8), e.Dice.Vary(colour, 0.25f));
                if (e.Dice.Chance(0.3f))
                    Tree(e, at, 0.6f + ridge * 0.2f, colour.Dark(0.2f));
            }
        }
    }

    static void Tree(Easel e, Vector2 foot, float size, Colour colour)
    {
        using var placed = e.At(foot.X, foot.Y + 8, size * e.Dice.Range(0.8f, 1.2f));
        e.Line(0, 0, 0, -24, colour.Dark(0.4f), 5);
        if (e.Dice.Chance(0.4f))
        {
            e.Fill("M0 -4C-22 -14 -10 -60 0 -92C10 -60 22 -14 0 -4Z", colour.Dark(0.12f));
            return;
        }
        for (int clump = 0; clump < 9; clump++)
            e.Disc(e.Dice.Spread(24 - clump * 1.6f), -24 - clump * 3.4f, 14, colour.Tone(clump * 0.035f - 0.12f));
    }

    static void Cloud(Easel e, Colour sky)
    {
        for (int puff = 0; puff < 16; puff++)
        {
            // Puffs shrink away from the middle, from 52 to about 21 at x = 140. Subtracting the
            // radius from y keeps their undersides nearly level while the tops billow.
            float x = e.Dice.Spread(140), radius = 52 - Math.Abs(x) * 0.22f;
            e.Oval(x, puff * 2.5f - radius, radius * 1.4f, radius * 0.8f, Ink.Down(sky.Light(0.8f), sky.Light(0.3f)));
        }
    }
}
