using SkiaSharp;

namespace Jigsaw.Builder.Pieces;

/// <summary>
/// Draws the light and shade on the rounded rim that the die presses into a piece. A texture shows one edge code on each of the
/// four sides, a side to a quarter, so that four quarters laid over one another give the rim of any piece.
/// </summary>
public static class PieceRelief
{
    const int Size = PieceMasks.MaskSize;

    // Widths in mask pixels, strengths as opacity.
    const float RimWidth = 17;
    const float CutWidth = 2.6f;
    const float CutStrength = 0.24f;
    const float LightStrength = 0.8f;
    const float ShadeStrength = 0.5f;

    /// <summary>A rim that runs along the light still falls away a little, and would vanish if it were not shaded at all.</summary>
    const float SideShade = 0.1f;

    static readonly Vector2 TowardsLight = Vector2.Normalize(new(-0.55f, -1));

    /// <summary>The quarter that shows a side: up is at the lower right, and the others follow clockwise.</summary>
    public static SKRectI Quarter(int side) => SKRectI.Create(side is 0 or 3 ? Size : 0, side is 0 or 1 ? Size : 0, Size, Size);

    public static SKBitmap Draw(int code)
    {
        var pixels = new SKColor[4 * Size * Size];
        for (int side = 0; side < PieceShape.SideCount; side++)
        {
            Vector2[] cut = [.. PieceMasks.Cut(side, code)];
            var corner = Quarter(side).Location;
            foreach (var ((x, y), rim) in MeasureRim(cut))
            {
                float share = MitreShare(new(x + 0.5f, y + 0.5f), cut[0], cut[^1], rim.Depth);
                pixels[(corner.Y + y) * 2 * Size + corner.X + x] = Shade(rim, share);
            }
        }
        return new SKBitmap(2 * Size, 2 * Size, SKColorType.Rgba8888, SKAlphaType.Premul) { Pixels = pixels };
    }

    /// <summary>For each pixel near the cut, how it lies to the nearest point of it.</summary>
    static Dictionary<(int X, int Y), RimPoint> MeasureRim(Vector2[] cut)
    {
        var rim = new Dictionary<(int X, int Y), RimPoint>();
        foreach (var (from, to) in cut.Zip(cut.Skip(1)))
        {
            Vector2 low = Vector2.Min(from, to) - new Vector2(RimWidth), high = Vector2.Max(from, to) + new Vector2(RimWidth);
            for (int y = (int)low.Y; y <= high.Y; y++)
            {
                for (int x = (int)low.X; x <= high.X; x++)
                {
                    var point = RimPoint.Measure(new(x + 0.5f, y + 0.5f), from, to);
                    if (!rim.TryGetValue((x, y), out var nearest) || MathF.Abs(point.Depth) < MathF.Abs(nearest.Depth))
                        rim[(x, y)] = point;
                }
            }
        }
        return rim;
    }

    /// <summary>Two sides share a corner along its diagonal, like a picture frame; this is the part that belongs to ours.</summary>
    static float MitreShare(Vector2 pixel, Vector2 start, Vector2 end, float depth)
    {
        float along = Vector2.Dot(pixel - start, Vector2.Normalize(end - start));
        float fromCorner = MathF.Min(along, PieceMasks.CellSize - along);
        float softness = 1 + MathF.Max(depth, 0) / 2;
        return Math.Clamp(0.5f + (fromCorner - depth) / softness, 0, 1);
    }

    static SKColor Shade(RimPoint rim, float share)
    {
        float inside = Math.Clamp(rim.Depth + PieceMasks.Overlap + 0.3f, 0, 1);
        float slope = MathF.Pow(1 - Math.Clamp(rim.Depth / RimWidth, 0, 1), 2);
        float facing = Vector2.Dot(rim.Outward, TowardsLight) - SideShade;
        float bevel = MathF.Abs(facing) * slope * (facing > 0 ? LightStrength : ShadeStrength);
        float groove = 1 - Math.Clamp(rim.Depth / CutWidth, 0, 1);

        // The dark groove of the cut takes the place of the light, and adds to the shade.
        float white = facing > 0 ? bevel * (1 - groove) : 0;
        float black = 1 - (1 - groove * CutStrength) * (1 - (facing > 0 ? 0 : bevel));
        float alpha = black + white * (1 - black);
        byte grey = alpha > 0 ? (byte)(255 * white * (1 - black) / alpha) : byte.MinValue;
        return new SKColor(grey, grey, grey, (byte)(255 * alpha * inside * share));
    }

    /// <summary>How far inside the cut a pixel is (negative outside), and which way the rim faces there.</summary>
    readonly record struct RimPoint(float Depth, Vector2 Outward)
    {
        public static RimPoint Measure(Vector2 pixel, Vector2 from, Vector2 to)
        {
            Vector2 run = to - from, outward = Vector2.Normalize(new(run.Y, -run.X));
            var offset = pixel - (from + run * Math.Clamp(Vector2.Dot(pixel - from, run) / run.LengthSquared(), 0, 1));
            return new(MathF.CopySign(offset.Length(), -Vector2.Dot(offset, outward)), outward);
        }
    }
}
