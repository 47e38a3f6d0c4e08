/*
 * Paints lakes, rivers, waves, falls and the shore. Water fills a band, lets Reflect mirror what
 * the canvas already holds above it, and then has Ripples break up the surface. It must therefore
 * be called after the scenery it is to mirror and before whatever stands or floats in it. River
 * runs the same steps inside a clip without the mirroring, while Swell lays rows of Crest from far
 * to near.
 */
using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>Lakes, rivers and the sea.</summary>
static class Waters
{
    /// <summary>Still water from a level down, mirroring what has been painted above it.</summary>
    public static void Water(this Scene s, float level, float mirroring = 0.5f, float bottom = Easel.Height)
    {
        s.Easel.Box(0, level, Easel.Width, bottom - level, Ink.Down(s.Mood.FarWater, s.Mood.NearWater));
        // Without mirroring the picture is not copied at all, and the ripples come out stronger to
        // make up for it: 0.62, against 0.445 at the default.
        if (mirroring > 0)
            Reflect(s, (int)level, (int)bottom, mirroring);
        Ripples(s, level, bottom, 0.62f - mirroring * 0.35f);
    }

    public static void River(this Scene s, SKPath course)
    {
        // Stroked before the clip is set; the water covers the inner half and the outer half
        // remains as the bank.
        s.Stroke(course, s.Snowy ? 0x9DB8E0 : 0xDCC48E, 16);
        using var banks = s.Inside(course);
        // Fills from the top of the course to the bottom of the picture, and the clip leaves only
        // the river.
        s.Water(course.Bounds.Top, mirroring: 0);
    }

    /// <summary>Ranks of waves from one level down to another, growing as they come nearer.</summary>
    public static void Swell(this Scene s, float from, float to, float horizon)
    {
        // The step depends on the size of the row, so it is taken at the end of the body: 17.4 at
        // the horizon, 84.1 at the bottom of the picture. Starting far above the horizon would
        // make the size negative and y would no longer advance.
        for (float y = from; y < to;)
        {
            float nearness = (y - horizon) / (Easel.Height - horizon), size = 0.3f + nearness * 1.15f;
            Colour water = s.Mood.FarWater.Mix(s.Mood.NearWater, 0.2f + nearness * 0.75f);
            // One wave for each row moves both the height and the colour of its crests, so that
            // neighbours change gradually.
            var heave = s.Dice.Wave(1100);
            foreach (float x in s.Along(-s.Dice.Range(0, 200), Easel.Width + 150 * size, 215 * size, 0.25f))
            {
                Colour shade = s.Dice.Vary(water.Mix(s.Mood.FarWater, (heave(x + 400) + 1) * 0.22f), 0.14f);
                Crest(s, x, y + heave(x) * 22 * size, size * s.Dice.Range(0.8f, 1.25f), shade);
            }
            y += 58 * size;
        }
    }

    /// <summary>A tall wave that curls over to the right.</summary>
    public static void Breaker(this Scene s, float x, float y, float scale)
    {
        using var place = s.At(x, y, scale);
        var body = Shape.Svg("M-330 60C-200 0-170-220 10-235C110-240 165-170 140-115C110-165 30-160 25-90C22-20 130 30 300 60Z");
        s.Easel.Fill(body, Ink.Down(s.Mood.FarWater, s.Mood.NearWater, s.Mood.NearWater.Dark(0.1f)));
        using (s.Inside(body))
        {
            // Nine lines follow the flow from the foot of the wave up to its lip, each a little
            // further in, in widths of 2, 3.6 and 5.2.
            for (int line = 0; line < 9; line++)
            {
                var streak = Shape.Curve(-270 + line * 50, 64, -150 + line * 23, -60 + line * 3, -70 + line * 11, -185 + line * 7,
                    40, -222 + line * 8, 140, -140);
                s.Easel.Stroke(streak, s.Mood.FarWater.Light(0.5f).Alpha(0.6f), 2 + line % 3 * 1.6f);
            }
        }
        // Follows the crest from behind the wave over the top to the tip of the curl. The froth
        // grows on the way from 4 to about 15.
        foreach (float angle in s.Along(-165, 5, 2.2f))
        {
            var at = new Vector2(15, -112) + Shape.Polar(angle, 122 + s.Dice.Spread(13));
            float froth = 4 + (angle + 165) / 15;
            s.Disc(at.X, at.Y + 3, froth * s.Dice.Range(0.7f, 1.2f), 0xBFE2EE);
            s.Disc(at.X, at.Y, froth * s.Dice.Range(0.6f, 1.1f), Colour.White);
            s.Disc(at.X + s.Dice.Range(0, 50), at.Y + s.Dice.Spread(42), s.Dice.Range(1, 3.5f), Colour.White);
        }
    }

    /// <summary>Water that falls from one ledge to the next.</summary>
    public static void Cascade(this Scene s, float x, float top, float foot, float width)
    {
        // The sheet widens from 0.8 of the width at the top to all of it at the foot; the streaks
        // are spread by a similar factor to stay with it.
        var sheet = Shape.Polygon(x - width * 0.4f, top, x + width * 0.4f, top, x + width / 2, foot, x - width / 2, foot);
        s.Fill(sheet, 0x4CB4DC, 0xB4E4F4);
        // Here across is measured from the middle of the fall, while in the spray at the foot it
        // is a position in the picture.
        s.Strew(-width / 2, top + 50, width / 2, foot - 40, 22, (across, y) =>
        {
            Colour streak = s.Dice.Pick(Colour.White, 0xD4F2FA, 0x58B0DC).Alpha(0.8f);
            s.Dab(x + across * (0.8f + (y - top) / (foot - top) * 0.25f), y, s.Dice.Range(70, 140), 9, 90 - across / 26, streak);
        });
        s.Boulder(x - width * 0.5f, top + 50, 1.1f, 0x8C88A0);
        s.Boulder(x + width * 0.5f, top + 60, 1.2f, 0x8C88A0);
        s.Strew(x - width * 0.6f, foot - 34, x + width * 0.6f, foot, 26, (across, y) =>
            s.Fill(Shape.Blob(s.Dice, across, y, 25, 20), Colour.White, 0xC4E4F4));
    }

    /// <summary>
    /// All sizes are shares of the width, so the foam keeps its look at any scale.
    /// </summary>
    public static void Foam(this Scene s, float x, float y, float width)
    {
        for (int i = 0; i < 22; i++)
        {
            float across = x + s.Dice.Spread(width * 0.7f), down = y + s.Dice.Spread(width * 0.04f);
            s.Dab(across, down, width * s.Dice.Range(0.15f, 0.4f), width * 0.025f, s.Dice.Spread(5), Colour.White.Alpha(0.85f));
            s.Disc(across, down - width * 0.02f, width * s.Dice.Range(0.004f, 0.014f), Colour.White);
        }
    }

    /// <summary>The broken image of something that floats or shines, below the origin.</summary>
    public static void Shimmer(this Scene s, float width, float depth, Colour colour)
    {
        // Narrows from about 1.1 to 0.4 of the width and fades from about 0.62 to 0.22 on the way
        // down.
        foreach (float y in s.Along(2, depth, 6))
            s.Dab(s.Dice.Spread(width * 0.14f), y, width * (1.1f - y / depth * 0.7f), 6, 0, colour.Alpha(0.62f - y / depth * 0.4f));
    }

    /// <summary>Sand below a line, with the foam of the last wave along it.</summary>
    public static void Beach(this Scene s, Contour shore)
    {
        // From the outermost and faintest wash to the innermost and strongest. Each one fills
        // everything below its line, so they add up towards the shore.
        foreach (var (distance, strength) in new[] { (120, 0.14f), (70, 0.22f), (24, 0.85f) })
        {
            // The absolute sine makes scallops 16 deep, and adding the distance shifts them so
            // that the three edges do not run in step.
            Contour wash = x => shore(x) - distance + MathF.Abs(MathF.Sin(x / 47 + distance)) * 16;
            s.Fill(wash.Below(), ((Colour)0xE4FFF6).Alpha(strength));
            s.Stroke(Shape.Polygon(wash.Across(), closed: false), Colour.White.Alpha(0.85f), 6);
        }
        // Painted last to cover the washes, which reach down to the bottom of the picture.
        s.Hill(x => shore(x) + 8, colour: 0xF2CF96);
    }

    static void Crest(Scene s, float x, float y, float scale, Colour water)
    {
        using var place = s.At(x, y, scale);
        // Rolled once and kept, because the outline and the finish further down must belong to the
        // same kind of wave.
        bool breaks = s.Dice.Chance(0.42f);
        string outline = breaks
            ? "M-190 50C-100 30-60-48 14-50Q44-50 54-30Q30-36 30-16C40 20 110 36 190 50Q0 130-190 50"
            : "M-190 50C-100 36-40 0 6-34C40 6 110 36 190 50Q0 130-190 50";
        s.Easel.Fill(Shape.Svg(outline), Ink.Down(water.Light(0.24f), water.Dark(0.06f), water.Dark(0.22f)));
        var streaks = Shape.Svg("M-120 44Q-60 20-20-6M-70 50Q-30 28-4-2M-20 52Q4 30 12 6M50 26Q80 44 120 48");
        s.Easel.Stroke(streaks, water.Light(0.45f).Alpha(0.7f), 3);
        if (!breaks)
        {
            s.Easel.Fill(Shape.Svg("M-110 28Q-44 2 6-34Q30-8 70 14Q30 0 4-22Q-44 10-110 28"), water.Light(0.65f));
            return;
        }
        s.Fill("M-100 14C-60-16-40-52 14-54Q50-54 58-26Q44-36 34-28Q26-40 12-32Q2-42-12-30Q-24-34-34-20Q-56-14-100 14",
            Colour.White.Alpha(0.92f));
        for (int drop = 0; drop < 4; drop++)
            s.Disc(s.Dice.Range(40, 85), s.Dice.Range(-52, -8), s.Dice.Range(1.5f, 4), Colour.White);
    }

    static void Reflect(Scene s, int level, int bottom, float strength)
    {
        // The image is taken at a quarter of the size, which blurs it as water does.
        const int Slice = 3, Blur = 4;
        var canvas = s.Easel.Canvas;
        // Copies the pixels painted so far, so the canvas must belong to a surface. The level must
        // be at least 4, or the reduced bitmap would have no height.
        using var above = canvas.Surface!.Snapshot(new SKRectI(0, 0, Easel.Width, level));
        using var small = new SKBitmap(Easel.Width / Blur, level / Blur);
        above.ScalePixels(small.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        using var image =
            small.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = image };
        var sway = s.Dice.Wave(64);
        // Paints strips 3 high, each shifted sideways by its own amount. It ends at the bottom, or
        // as soon as there is no more picture above to mirror.
        for (int depth = 0; level + depth < bottom && depth < level; depth += Slice)
        {
            // Moves nothing; it is held so that the matrix set below is undone after each strip.
            using var restore = s.At(0, 0);
            // Maps row y of the small image to level * 2 - 4 * y. With level 600 and depth 90, the
            // rows from 126.75 to 127.5 land on 690 to 693 and show what stands at 507 to 510.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(Blur, -Blur, sway(depth) * (4 + depth * 0.03f), level * 2));
            // Fades with depth to a fifth of the strength, reached where the depth equals the
            // level.
            paint.Color = Colour.White.Alpha(strength * (1 - depth / (float)level * 0.8f)).Skia;
            canvas.DrawRect(-Easel.Width, (level - depth - Slice) / (float)Blur, Easel.Width * 2, Slice / (float)Blur, paint);
        }
    }

    static void Ripples(Scene s, float level, float bottom, float strength)
    {
        // The rows move apart towards the viewer: about 7 at the far edge, 15 at a depth of 500,
        // where the marks have grown from 50 to 120.
        for (float y = level + 4; y < bottom; y += 7 + (y - level) * 0.016f)
        {
            float nearness = (y - level) / (bottom - level), length = 50 + (y - level) * 0.14f;
            Colour water = s.Mood.FarWater.Mix(s.Mood.NearWater, nearness);
            foreach (float x in s.Along(-s.Dice.Range(0, 90), Easel.Width, length * 1.5f, 0.7f))
            {
                // The limit is rolled afresh for each mark, so the glitter thins out away from the
                // sun instead of ending at an edge. It reaches up to 110 to each side far off and
                // 280 close by; without a sun there is none.
                bool glitters = s.SunX is { } sun && MathF.Abs(x - sun) < s.Dice.Range(0, 110 + nearness * 170);
                Colour mark =
                    glitters ? 0xFFF0B8 : s.Dice.Pick(water.Dark(0.3f), water.Light(0.3f), s.Mood.FarWater.Mix(s.Mood.Cloud, 0.5f));
                s.Easel.Dab(x, y + s.Dice.Spread(4), length * s.Dice.Range(0.6f, 1.5f), length * 0.085f, 0,
                    mark.Alpha(glitters ? 0.8f : strength));
            }
        }
    }
}
