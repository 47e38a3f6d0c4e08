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

    // The light of one pair of rows of a coarse light that is not kept, one value for each two pixels; which light and pair of rows
    // was sampled last, and the pairs of columns taken.
    uint[] coarseRow = [];
    (int Light, int Pair) coarseFor = (-1, -1);
    (int First, int End) coarseTaken;

    readonly KeptLights keptLights = new();

    int NextCoarseLight() => coarseLightsPlaced = (coarseLightsPlaced + 1) & int.MaxValue;

    /// <summary>
    /// Adds a coarse light to one row of the target: both rows of a pair take the light sampled between them, and both pixels of a
    /// pair across take the light sampled between those.
    /// </summary>
    unsafe void AddCoarseRowOf(in Light light, int y)
    {
        SKRectI pixels = light.Pixels;
        (int first, int end) = light.Rows.Within(y, pixels.Width);
        if (end <= first)
            return;
        // Counted from the light's corner, as drawing the whole light pairs them: a light drawn in pieces, as around a popup's panel
        // or under a small change, would otherwise show a seam where a piece pairs them the other way.
        SKPointI corner = light.Corner;
        (first, end) = (first + pixels.Left - corner.X, end + pixels.Left - corner.X);
        (uint[] samples, int rowStart, (int First, int End) taken) = SamplesOf(light, (y - corner.Y) >> 1);
        // Samples lie only where both rows of the pair may find coverage, and the light is all but gone at the reach.
        (first, end) = (Math.Max(first, taken.First * 2), Math.Min(end, taken.End * 2));
        uint* row = (uint*)((byte*)light.Target + (long)y * light.RowBytes) + corner.X;
        fixed (uint* all = samples)
        {
            uint* byPair = all + rowStart;
            // Light under what is opaque over it would not show.
            (int hiddenFrom, int hiddenTo) = Over?.HiddenIn(y) ?? default;
            if (hiddenFrom < hiddenTo)
            {
                AddSpread(row, byPair, first, Math.Min(end, hiddenFrom - corner.X));
                AddSpread(row, byPair, Math.Max(first, hiddenTo - corner.X), end);
            }
            else
            {
                AddSpread(row, byPair, first, end);
            }
        }
    }

    /// <summary>
    /// The samples of a pair of a coarse light's rows, taken now where they are not yet, with where the pair's first lies among them
    /// and the pairs of columns taken.
    /// </summary>
    (uint[] Samples, int RowStart, (int First, int End) Taken) SamplesOf(in Light light, int pair)
    {
        // The second row of a pair finds what the first found.
        if (coarseFor == (light.Coarse, pair))
            return (light.Kept?.Samples ?? coarseRow, light.Kept is { } keeping ? pair * keeping.Stride : -coarseTaken.First, coarseTaken);
        coarseFor = (light.Coarse, pair);
        (int first, int end) = ColumnsOf(light, pair);
        if (light.Kept is { } kept)
        {
            ref (int First, int End) taken = ref kept.Taken[pair];
            int rowStart = pair * kept.Stride;
            if (first < end && (first < taken.First || end > taken.End))
            {
                // Taken again as one stretch with what was, as a light that slides into view shows more of each row.
                if (taken.First < taken.End)
                    (first, end) = (Math.Min(first, taken.First), Math.Max(end, taken.End));
                Sample(light, pair, kept.Samples.AsSpan(rowStart + first, end - first), first);
                taken = (first, end);
            }
            coarseTaken = taken;
            return (kept.Samples, rowStart, taken);
        }
        coarseTaken = (first, Math.Max(first, end));
        if (coarseRow.Length < end - first)
            coarseRow = new uint[Math.Max(end - first, 2 * coarseRow.Length)];
        if (first < end)
            Sample(light, pair, coarseRow.AsSpan(0, end - first), first);
        return (coarseRow, -coarseTaken.First, coarseTaken);
    }

    /// <summary>The pairs of columns, from the light's corner, where either row of a pair of its rows may find coverage.</summary>
    static (int First, int End) ColumnsOf(in Light light, int pair)
    {
        SKRectI pixels = light.Pixels;
        int top = light.Corner.Y + 2 * pair;
        // Only the rows and columns of the light's pixels are drawn, though a pair may begin a row or a column before them.
        (int first, int end) = top >= pixels.Top ? light.Rows.Within(top, pixels.Width) : default;
        if (top + 1 < pixels.Bottom && light.Rows.Within(top + 1, pixels.Width) is var (belowFirst, belowEnd) && belowFirst < belowEnd)
            (first, end) = first < end ? (Math.Min(first, belowFirst), Math.Max(end, belowEnd)) : (belowFirst, belowEnd);
        if (end <= first)
            return default;
        (first, end) = (first + pixels.Left - light.Corner.X, end + pixels.Left - light.Corner.X);
        return (first >> 1, ((end - 1) >> 1) + 1);
    }

    /// <summary>Samples the light of some pairs of columns of a pair of rows, halfway between the four pixels of each.</summary>
    unsafe void Sample(in Light light, int pair, Span<uint> samples, int firstColumn)
    {
        samples.Clear();
        // From where the light's picture is placed, on whole pixels, and not through the whole mapping: the samples then come out
        // the same wherever the light has slid to.
        SKMatrix toPicture = light.ToPicture;
        SKPointI corner = light.Corner, place = light.Place;
        var start = new Vector2(corner.X - place.X + 2 * firstColumn + 1, corner.Y - place.Y + 2 * pair + 1);
        var at = new Vector2(toPicture.ScaleX * start.X + toPicture.SkewX * start.Y, toPicture.SkewY * start.X + toPicture.ScaleY * start.Y);
        Vector2 step = 2 * new Vector2(toPicture.ScaleX, toPicture.SkewY);
        // Halfway between pixels, a sample may lie a little outside the picture where theirs do not.
        WhiteMask mask = light.Mask;
        (float low, float high) = (0, samples.Length - 1);
        Within(at.X, step.X, mask.Width, ref low, ref high);
        Within(at.Y, step.Y, mask.Height, ref low, ref high);
        (int inside, int outside) = ((int)MathF.Ceiling(low), (int)MathF.Floor(high) + 1);
        if (outside <= inside)
            return;
        fixed (uint* first = samples)
        fixed (ushort* pairs = mask.Pairs)
            AddRow(first + inside, outside - inside, at + step * inside, step, pairs, mask.Row, light.Factors);
    }

    /// <summary>Adds to the pixels of a row from first to end the samples of their pairs, each channel held at its greatest value.</summary>
    static unsafe void AddSpread(uint* row, uint* byPair, int first, int end)
    {
        int i = first;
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
