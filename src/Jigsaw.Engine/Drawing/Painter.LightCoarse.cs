using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>
    /// A soft light smaller than this across, in pixels, is sampled at every pixel. A halo's rays are that large only on a dense
    /// display, where a sample for each two pixels across and down shows what an ordinary display shows, for a quarter of the
    /// samples: on a still screen those rays cost more than all else.
    /// </summary>
    const int LeastCoarseSide = 320;

    // Whether the drawable being drawn asked for its lights to be soft.
    bool softLights;

    // Counts the coarse lights placed, so that each is known by its number.
    int coarseLightsPlaced;

    // The light of one pair of rows of a coarse light, one value for each two pixels, and which light and pair it is of.
    uint[] coarseRow = [];
    (int Light, int Pair) coarseFor = (-1, -1);
    int coarseFirst, coarseCount;

    int NextCoarseLight() => coarseLightsPlaced = (coarseLightsPlaced + 1) & int.MaxValue;

    /// <summary>
    /// Adds a coarse light to one row of the target: both rows of a pair take the light sampled between them, and both pixels of a
    /// pair across take the light sampled between those. The second row of a pair finds the samples of the first.
    /// </summary>
    unsafe void AddCoarseRowOf(in Light light, int y)
    {
        SKRectI pixels = light.Pixels;
        (int first, int end) = light.Rows.Within(y, pixels.Width);
        if (end <= first)
            return;
        // Counted from the first column and row of a pair, as drawing the whole light pairs them: a light drawn in pieces, as
        // around a popup's panel or under a small change, would otherwise show a seam where a piece pairs them the other way.
        (int left, int top) = PairsFrom(light);
        (first, end) = (first + pixels.Left - left, end + pixels.Left - left);
        int pair = (y - top) >> 1;
        if (coarseFor != (light.Coarse, pair))
            SampleCoarsePair(light, pair);
        // Samples lie only where both rows of the pair may find coverage, and the light is all but gone at the reach.
        (first, end) = (Math.Max(first, coarseFirst * 2), Math.Min(end, (coarseFirst + coarseCount) * 2));
        uint* row = (uint*)((byte*)light.Target + (long)y * light.RowBytes) + left;
        fixed (uint* samples = coarseRow)
        {
            // Light under what is opaque over it would not show.
            (int hiddenFrom, int hiddenTo) = Over?.HiddenIn(y) ?? default;
            if (hiddenFrom < hiddenTo)
            {
                AddSpread(row, samples, first, Math.Min(end, hiddenFrom - left));
                AddSpread(row, samples, Math.Max(first, hiddenTo - left), end);
            }
            else
            {
                AddSpread(row, samples, first, end);
            }
        }
    }

    /// <summary>Samples the light of a pair of rows once for each pair of pixels, halfway between the four.</summary>
    unsafe void SampleCoarsePair(in Light light, int pair)
    {
        SKRectI pixels = light.Pixels;
        (int left, int pairsTop) = PairsFrom(light);
        int top = pairsTop + 2 * pair;
        // Only the rows and columns of the light's pixels are drawn, though a pair may begin a row or a column before them.
        (int first, int end) = top >= pixels.Top ? light.Rows.Within(top, pixels.Width) : default;
        if (top + 1 < pixels.Bottom && light.Rows.Within(top + 1, pixels.Width) is var (belowFirst, belowEnd) && belowFirst < belowEnd)
            (first, end) = first < end ? (Math.Min(first, belowFirst), Math.Max(end, belowEnd)) : (belowFirst, belowEnd);
        (first, end) = (first + pixels.Left - left, end + pixels.Left - left);
        coarseFor = (light.Coarse, pair);
        (coarseFirst, coarseCount) = (first >> 1, end > first ? ((end - 1) >> 1) - (first >> 1) + 1 : 0);
        if (coarseCount == 0)
            return;
        SKMatrix toPicture = light.ToPicture;
        var start = new Vector2(left + 2 * coarseFirst + 1, top + 1);
        var at = new Vector2(toPicture.ScaleX * start.X + toPicture.SkewX * start.Y + toPicture.TransX,
            toPicture.SkewY * start.X + toPicture.ScaleY * start.Y + toPicture.TransY);
        Vector2 step = 2 * new Vector2(toPicture.ScaleX, toPicture.SkewY);
        // Halfway between pixels, a sample may lie a little outside the picture where theirs do not.
        WhiteMask mask = light.Mask;
        (float low, float high) = (0, coarseCount - 1);
        Within(at.X, step.X, mask.Width, ref low, ref high);
        Within(at.Y, step.Y, mask.Height, ref low, ref high);
        (int inside, int outside) = ((int)MathF.Ceiling(low), (int)MathF.Floor(high) + 1);
        if (coarseRow.Length < coarseCount + 1)
            coarseRow = new uint[Math.Max(coarseCount + 1, 2 * coarseRow.Length)];
        Array.Clear(coarseRow, 0, coarseCount + 1);
        if (outside <= inside)
            return;
        fixed (uint* samples = coarseRow)
        fixed (ushort* pairs = mask.Pairs)
            AddRow(samples + inside, outside - inside, at + step * inside, step, pairs, mask.Row, light.Factors);
    }

    /// <summary>Where the pairs of a coarse light's columns and rows begin: at its pixels, or a column or row before them.</summary>
    static (int Left, int Top) PairsFrom(in Light light) =>
        (light.Pixels.Left - ((light.Pixels.Left - light.Corner.X) & 1), light.Pixels.Top - ((light.Pixels.Top - light.Corner.Y) & 1));

    /// <summary>Adds to the pixels of a row from first to end the samples of their pairs, each channel held at its greatest value.</summary>
    unsafe void AddSpread(uint* row, uint* samples, int first, int end)
    {
        int i = first;
        // Each pixel's pair is counted from the light's first pixel; the samples from the first pair sampled.
        uint* byPair = samples - coarseFirst;
        if (Avx2.IsSupported)
        {
            Vector256<int> spread = Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3);
            // Eight pixels at a time from an even one, whose four pairs' samples lie together.
            if ((i & 1) == 1 && i < end)
            {
                row[i] = AddedUpToWhite(row[i], byPair[i >> 1]);
                i++;
            }
            for (; i + 8 <= end; i += 8)
            {
                Vector256<uint> four = Vector256.Create(Vector128.Load(byPair + (i >> 1)), Vector128<uint>.Zero);
                Vector256<byte> added = Avx2.PermuteVar8x32(four.AsInt32(), spread).AsByte();
                Avx.Store((int*)(row + i), Avx2.AddSaturate(Avx.LoadVector256((int*)(row + i)).AsByte(), added).AsInt32());
            }
        }
        for (; i < end; i++)
            row[i] = AddedUpToWhite(row[i], byPair[i >> 1]);
    }
}
