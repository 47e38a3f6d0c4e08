using Jigsaw.Builder.Pictures.Kit;
using SkiaSharp;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>
/// An easel set up out of doors: colours given to it are shown in the light of the hour and through the haze of distance.
/// Things that shine by themselves are painted straight on <see cref="Easel"/>. The motifs are extension methods, and most take
/// the point that they stand on and a scale.
/// </summary>
sealed class Scene(Easel easel, Mood mood, Season season, int take)
{
    public static readonly Colour Cream = 0xFFF6E4, Timber = 0x6B4230, Soot = 0x2B2840, Lamplight = 0xFFD66B, Snow = 0xF6FAFF;
    public static readonly Colour Red = 0xD8402F, Gold = 0xF2B838, Stone = 0xC9B498;

    /// <summary>For clothes, hulls, flags and awnings.</summary>
    public static readonly Colour[] Brights = [0xE2453A, 0xF6B62E, 0x2A7FCB, 0x1FA58E, 0xF07C32, 0xE25C96, 0x7455B8];

    int lastBright = easel.Dice.Int(0, Brights.Length);

    public Easel Easel => easel;

    public Dice Dice => easel.Dice;

    public Mood Mood => mood;

    public Season Season => season;

    public bool Snowy => season == Season.Winter;

    /// <summary>From 0 in the foreground to 1 where things vanish into the sky.</summary>
    public float Haze { get; set; }

    /// <summary>Where the sun or moon stands, if it shows, for its glitter on the water.</summary>
    public float? SunX { get; set; }

    /// <summary>The first choice when a composition is painted for the first time, the second for the second, and so on.</summary>
    public T ByTake<T>(params T[] choices) => choices[take % choices.Length];

    /// <summary>Never the same twice running.</summary>
    public Colour AnyBright() => Brights[(lastBright += Dice.Int(1, 2)) % Brights.Length];

    public Colour AnyLeaf() => Dice.Vary(Dice.Pick(season.Leaves));

    public Colour AnyFlower() => Dice.Pick(season.Flowers);

    public Colour Lit(Colour colour) =>
        new Colour(colour.R * mood.Ambient.R, colour.G * mood.Ambient.G, colour.B * mood.Ambient.B, colour.A)
            .Mix(mood.Distance, Haze);

    public Easel.Scope At(float x, float y, float scale = 1, float degrees = 0, bool mirror = false) =>
        easel.At(x, y, scale, degrees, mirror);

    public Easel.Scope Inside(SKPath shape) => easel.Inside(shape);

    public void Fill(SKPath shape, Colour colour) => easel.Fill(shape, Lit(colour));

    public void Fill(SKPath shape, Colour top, Colour bottom) => easel.Fill(shape, Ink.Down(Lit(top), Lit(bottom)));

    public void Fill(string outline, Colour colour) => Fill(Shape.Svg(outline), colour);

    public void Stroke(SKPath shape, Colour colour, float width) => easel.Stroke(shape, Lit(colour), width);

    public void Stroke(string outline, Colour colour, float width) => Stroke(Shape.Svg(outline), colour, width);

    /// <summary>Shades a shape as if it were round, over whatever is already painted on it.</summary>
    public void Round(SKPath shape, float depth = 0.4f)
    {
        Colour light = Lit(Cream), shade = Lit(0x241A55);
        easel.Fill(shape,
            Ink.Across(light.Alpha(0.05f), light.Alpha(0.2f), light.Alpha(0), shade.Alpha(depth / 2), shade.Alpha(depth)));
    }

    public void Polygon(Colour colour, params ReadOnlySpan<float> xy) => easel.Polygon(Lit(colour), xy);

    public void Box(float x, float y, float width, float height, Colour colour, float corner = 0) =>
        easel.Box(x, y, width, height, Lit(colour), corner);

    public void Disc(float x, float y, float radius, Colour colour) => easel.Disc(x, y, radius, Lit(colour));

    public void Oval(float x, float y, float radiusX, float radiusY, Colour colour) =>
        easel.Oval(x, y, radiusX, radiusY, Lit(colour));

    public void Line(float x0, float y0, float x1, float y1, Colour colour, float width) =>
        easel.Line(x0, y0, x1, y1, Lit(colour), width);

    public void Dab(float x, float y, float length, float width, float degrees, Colour colour) =>
        easel.Dab(x, y, length, width, degrees, Lit(colour));

    public void Brush(SKPath shape, Colour colour, float length, float degrees = 0, float contrast = 0.2f) =>
        easel.Brush(shape, Lit(colour), length, degrees, contrast);

    /// <summary>The patch of shade that sets a thing on the ground.</summary>
    public void Footing(float radius) => Oval(radius * 0.3f, 0, radius, radius * 0.17f, Soot.Alpha(0.22f));

    /// <summary>Positions from one to another at uneven steps.</summary>
    public IEnumerable<float> Along(float from, float to, float step, float unevenness = 0.35f)
    {
        for (float x = from; x <= to; x += step * (1 + Dice.Spread(unevenness)))
            yield return x;
    }

    /// <summary>Paints something all over an area, from the back to the front.</summary>
    public void Strew(float left, float top, float right, float bottom, float spacing, Action<float, float> paint)
    {
        foreach (var at in Dice.Scatter(left, top, right, bottom, spacing))
            paint(at.X, at.Y);
    }
}
