using Jigsaw.Builder.Pictures.Kit;

namespace Jigsaw.Builder.Pictures.Scenery;

/// <summary>A painter of outdoor views, each of them a composition seen in a certain light and season.</summary>
abstract class SceneryPainter : Painter
{
    protected const float Right = Easel.Width, Bottom = Easel.Height;

    /// <summary>The package's ten views, then those for the daily pool.</summary>
    protected abstract (Action<Scene> Compose, Mood Mood, Season Season)[] Views { get; }

    protected sealed override void Paint(Easel e, int index)
    {
        var views = Views;
        int number = index % views.Length;
        var (compose, mood, season) = views[number];
        int take = views[..number].Count(view => view.Compose == compose);

        // A composition that comes round again is seen from the other side.
        bool mirrored = take % 2 == 1;
        using var side = e.At(mirrored ? Right : 0, 0, mirror: mirrored);
        compose(new Scene(e, mood, season, take));
    }
}
