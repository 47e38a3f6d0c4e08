using SkiaSharp;

namespace Jigsaw.Builder.Pictures;

/// <summary>Measures whether a picture can be solved at the finest cut, where a featureless piece is guesswork.</summary>
static class Detail
{
    public const int Columns = 24, Rows = 18;

    /// <summary>A picture with more featureless cells than this, 3% of them, falls short.</summary>
    public const int MostFeaturelessCells = 13;

    // A cell is judged in patches, which averages away grain that a player cannot see on a small piece.
    const int Patches = 16;

    // An edge is a step of this many levels, in any channel, between neighbouring patches. Gradients stay below it.
    const int EdgeStep = 10;
    const int FewestEdges = 6;

    public static int CountFeaturelessCells(SKBitmap picture)
    {
        var size = new SKImageInfo(Columns * Patches, Rows * Patches);
        using var small = picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        SKColor[] patches = small.Pixels;
        return Enumerable.Range(0, Columns * Rows).Count(cell => CountEdges(patches, cell % Columns, cell / Columns) < FewestEdges);
    }

    static int CountEdges(SKColor[] patches, int column, int row)
    {
        const int Stride = Columns * Patches;
        int edges = 0;
        for (int y = 0; y < Patches - 1; y++)
        {
            for (int x = 0; x < Patches - 1; x++)
            {
                int at = (row * Patches + y) * Stride + column * Patches + x;
                if (Differ(patches[at], patches[at + 1]) || Differ(patches[at], patches[at + Stride]))
                    edges++;
            }
        }
        return edges;
    }

    static bool Differ(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) >= EdgeStep || Math.Abs(a.Green - b.Green) >= EdgeStep || Math.Abs(a.Blue - b.Blue) >= EdgeStep;
}
