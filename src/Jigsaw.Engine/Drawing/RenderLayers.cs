namespace Jigsaw.Engine.Drawing;

/// <summary>
/// Where the world's render layers lie among the interface. A <see cref="RenderLayerSlot"/> in the scene takes precedence, and a
/// layer with neither lies at (0, 0), behind the interface there.
/// </summary>
public sealed class RenderLayers
{
    readonly Dictionary<string, (DrawOrder Order, int Rank)> places = [];
    int placed;

    /// <summary>Puts a render layer in front of everything that has had this place so far.</summary>
    public static void Place(string renderLayer, int sortingLayer, int order)
    {
        RenderLayers layers = PerRun<RenderLayers>.Value;
        layers.places[renderLayer] = (new(sortingLayer, order), layers.placed++);
        Stage.Invalidate();
    }

    internal static StackPlace PlaceOf(string renderLayer) => PerRun<RenderLayers>.Value.places.TryGetValue(renderLayer, out var place)
        ? new(place.Order, int.MaxValue, place.Rank)
        : new(default, int.MinValue, 0);
}
