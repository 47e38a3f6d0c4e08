using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Jigsaw.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>
    /// Works out once where along each of its rows a light may find coverage, and leaves out of its pixels the rows of an upright
    /// light whose centres all lie beyond an edge. What lies within the picture's edges and within its reach of the middle moves by
    /// the same steps from one row to the next, and a row then costs no divisions. A centre on an edge or at the reach finds no
    /// coverage, and which way it rounds changes nothing.
    /// </summary>
    internal static RowBounds RowBoundsOf(SKMatrix toPicture, WhiteMask mask, Vector2 fringe, ref SKRectI pixels)
    {
        // Worked out more closely than a row would: they are carried over hundreds of rows.
        (double alongX, double alongY, double downX, double downY) = (toPicture.ScaleX, toPicture.SkewY, toPicture.SkewX, toPicture.ScaleY);
        // The centre of the first row's first pixel, in the picture's pixels.
        int top = pixels.Top;
        (double startX, double startY) = (pixels.Left + 0.5, top + 0.5);
        double fromX = alongX * startX + downX * startY + toPicture.TransX, fromY = alongY * startX + downY * startY + toPicture.TransY;
        (double lowX, double highX, double lowXDown) =
            EdgesAlong(fromX + fringe.X, alongX, downX, mask.Width + 2 * fringe.X, top, ref pixels);
        (double lowY, double highY, double lowYDown) =
            EdgesAlong(fromY + fringe.Y, alongY, downY, mask.Height + 2 * fringe.Y, top, ref pixels);

        // The row's point nearest to the middle, and how far it lies from there, in steps along the row.
        double squared = alongX * alongX + alongY * alongY;
        (double fromMiddleX, double fromMiddleY) = (fromX - mask.Width / 2.0, fromY - mask.Height / 2.0);
        double reach = mask.Reach + MathF.Max(fringe.X, fringe.Y);
        return new(top,
            new((float)lowX, (float)lowY, (float)-highX, (float)-highY),
            new((float)lowXDown, (float)lowYDown, (float)-lowXDown, (float)-lowYDown),
            new((float)(-(fromMiddleX * alongX + fromMiddleY * alongY) / squared),
                (float)((alongX * fromMiddleY - alongY * fromMiddleX) / squared)),
            new((float)(-(downX * alongX + downY * alongY) / squared), (float)((alongX * downY - alongY * downX) / squared)),
            (float)(reach * reach / squared));
    }

    /// <summary>
    /// The first and last pixels of the light's first row whose centres, at start + step × pixel, lie within 0 to size along one of
    /// the picture's axes, and how much they move from one row to the next, where the centres move by <paramref name="down"/>.
    /// </summary>
    /// <param name="pixels">Left with only its rows that lie within, if the row runs across the axis; its top is the first row.</param>
    static (double Low, double High, double LowDown) EdgesAlong(double start, double step, double down, double size, int top,
        ref SKRectI pixels)
    {
        if (step == 0)
        {
            // A row of an upright picture lies at one place across the axis, which moves from row to row: the row lies within whole,
            // or not at all.
            (double low, double high) = (-start / down, (size - start) / down);
            if (low > high)
                (low, high) = (high, low);
            (pixels.Top, pixels.Bottom) =
                ((int)Math.Max(pixels.Top, top + Math.Ceiling(low)), (int)Math.Min(pixels.Bottom, top + Math.Floor(high) + 1));
            return (double.NegativeInfinity, double.PositiveInfinity, 0);
        }
        (double first, double last) = (-start / step, (size - start) / step);
        return first <= last ? (first, last, -down / step) : (last, first, -down / step);
    }

    /// <summary>
    /// Where along the rows of a light their pixels' centres lie within the picture's edges and within its reach of the middle, in
    /// the pixels of a row counted from its first; each moves by the same step from one row to the next.
    /// </summary>
    /// <param name="Top">The light's first row, from which the others are counted.</param>
    /// <param name="Edges">In that row: the first pixels within the edges across either axis, then the last, negated.</param>
    /// <param name="EdgesDown">How far those move from one row to the next.</param>
    /// <param name="Nearest">In that row: the point nearest to the middle, and how far the row passes from the middle.</param>
    /// <param name="NearestDown">How far those move from one row to the next.</param>
    /// <param name="ReachSquared">The reach, squared.</param>
    internal readonly record struct RowBounds(int Top, Vector4 Edges, Vector4 EdgesDown, Vector2 Nearest, Vector2 NearestDown,
        float ReachSquared)
    {
        /// <summary>The first pixel of a row that may find coverage, and the one after the last, if any: none if the end comes first.</summary>
        /// <param name="width">The pixels in the row.</param>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int First, int End) Within(int y, int width)
        {
            float down = y - Top;
            Vector2 nearest = Nearest + NearestDown * down;
            float square = ReachSquared - nearest.Y * nearest.Y;
            if (square < 0)
                return default;
            float half = MathF.Sqrt(square);
            Vector4 edges = Edges + EdgesDown * down;
            float first = float.MaxNative(float.MaxNative(0, nearest.X - half), float.MaxNative(edges.X, edges.Y));
            float last = -float.MaxNative(float.MaxNative(1 - width, -nearest.X - half), float.MaxNative(edges.Z, edges.W));
            return ((int)MathF.Ceiling(first), (int)MathF.Floor(last) + 1);
        }
    }

    /// <summary>A row of the target, from the first pixel drawn, which lies at <c>from</c> in the mask; light is added to spans of it.</summary>
    readonly unsafe ref struct LitRow(uint* row, Vector2 from, Vector2 step, WhiteMask mask, ushort* pairs, Vector2 scale,
        (uint Even, uint Odd) factors)
    {
        public void Add(int begin, int end)
        {
            if (end <= begin)
                return;
            Vector2 at = from + step * begin;
            if (mask.HasClearEdges)
            {
                AddRow(row + begin, end - begin, at, step, pairs, mask.Row, factors);
                return;
            }
            // Away from the edges a pixel lies inside whole, and takes a plain sample as in a picture with clear edges.
            (float first, float last) = (0, end - begin - 1);
            Vector2 margin = Vector2.Max(new Vector2(0.5f), new Vector2(0.5f) / scale) + new Vector2(WholeInsideSlack);
            var size = new Vector2(mask.Width, mask.Height);
            Within(at.X - margin.X, step.X, size.X - 2 * margin.X, ref first, ref last);
            Within(at.Y - margin.Y, step.Y, size.Y - 2 * margin.Y, ref first, ref last);
            (int inside, int outside) = ((int)MathF.Ceiling(first), (int)MathF.Floor(last) + 1);
            if (outside <= inside)
            {
                AddRowWithEdges(row + begin, end - begin, at, step, mask, pairs, scale, factors);
                return;
            }
            AddRowWithEdges(row + begin, inside, at, step, mask, pairs, scale, factors);
            AddRow(row + begin + inside, outside - inside, at + step * inside, step, pairs, mask.Row, factors);
            AddRowWithEdges(row + begin + outside, end - begin - outside, at + step * outside, step, mask, pairs, scale, factors);
        }
    }

    /// <summary>Narrows the pixels of a row to those whose centre, at start + step × pixel, lies within 0 to size.</summary>
    static void Within(float start, float step, float size, ref float first, ref float last)
    {
        if (step == 0)
        {
            if (start < 0 || start > size)
                (first, last) = (1, 0);
            return;
        }
        (float low, float high) = (-start / step, (size - start) / step);
        if (low > high)
            (low, high) = (high, low);
        (first, last) = (MathF.Max(first, low), MathF.Min(last, high));
    }
}
