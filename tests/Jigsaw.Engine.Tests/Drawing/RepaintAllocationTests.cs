using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

/// <summary>Counts what every thread allocates, so nothing else may run meanwhile.</summary>
[Collection(nameof(RunsAlone))]
public class RepaintAllocationTests : DrawingStage
{
    [Fact]
    public void A_large_repaint_allocates_nothing_for_each_band_of_rows_that_it_spreads_over_the_cores()
    {
        // Both areas span more bands than there are threads, and most of the view, so that only the count of bands differs.
        const int ShortSide = 1100, TallSide = 1900, ExtraBands = (TallSide - ShortSide) / 64;
        const int Tries = 5;
        var viewport = new SKRect(0, 0, Screen.Width, Screen.Height);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)viewport.Width, (int)viewport.Height));
        renderer.Draw(surface.Canvas, viewport);

        long shortFrame = FewestBytesToMove(ShortSide), tallFrame = FewestBytesToMove(TallSide);

        Assert.InRange((tallFrame - shortFrame) / ExtraBands, long.MinValue, 256);

        long FewestBytesToMove(float height)
        {
            Image moving = new SceneObject("tall", Root) { Size = new(Screen.Width, height) }.Add(new Image { Color = Red });
            renderer.Draw(surface.Canvas, viewport);
            long fewest = long.MaxValue;
            for (int i = 1; i <= Tries; i++)
            {
                moving.Object.AnchoredPosition = new(i % 2 * 20, 0);
                long before = GC.GetTotalAllocatedBytes(precise: true);
                renderer.Draw(surface.Canvas, viewport);
                fewest = Math.Min(fewest, GC.GetTotalAllocatedBytes(precise: true) - before);
            }
            moving.Object.DestroyNow();
            return fewest;
        }
    }
}
