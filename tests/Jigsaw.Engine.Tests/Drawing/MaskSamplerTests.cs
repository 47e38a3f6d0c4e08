/*
 * Resamples one mask with MaskSampler.Sample and with Skia's linear filter, and lets no coverage
 * byte differ by more than one level. The sampler takes the matrix from target to source as it is,
 * while DrawWithSkia inverts it, since a shader's local matrix maps the picture into the target.
 * Both targets have the same size and format, so their bytes can be compared one by one.
 */
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class MaskSamplerTests
{
    const int Width = 61, Height = 47, RowBytes = 80, Side = 53;

    // Shrunk and grown, turned by quarters and mirrored, as pieces take their masks, and at an odd angle.
    public static TheoryData<float, float, float, float> Placements => new()
    {
        { 0.72f, 0, 0.3f, 1.7f },
        { 1.37f, 0, -4.2f, 0.45f },
        { 1, 90, 0, 0 },
        { 0.9f, 270, 3.5f, -2.25f },
        { -1.1f, 180, 0.5f, 0.5f },
        { 0.8f, 33, 2, 7 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_mask_is_resampled_as_skias_smooth_filter_would(float scale, float degrees, float x, float y)
    {
        // Rows longer than the mask, as in an atlas, and a soft mix of clear, covered and between.
        using var source = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Alpha8), RowBytes);
        Span<byte> coverage = source.GetPixelSpan();
        // The fixed seed gives the same mask in each run, so a failing placement fails again.
        var random = new Random(7);
        for (int row = 0; row < Height; row++)
            for (int column = 0; column < Width; column++)
                coverage[row * RowBytes + column] = (byte)(Vector2.Distance(new(column, row), new(30, 22)) < 18 ? 255 : random.Next(256));
        // Row vectors pass through the factors from left to right: the target's middle goes to the
        // origin, is turned and scaled, then moved to the mask's middle plus the offset. In the
        // first placement (26.5, 26.5) lands on (30.8, 25.2). Only the x scale keeps its sign, so
        // -1.1 mirrors left to right.
        Matrix3x2 targetToSource = Matrix3x2.CreateTranslation(-Side / 2f, -Side / 2f)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateScale(1 / scale, 1 / MathF.Abs(scale))
            * Matrix3x2.CreateTranslation(Width / 2f + x, Height / 2f + y);
        using SKPixmap from = source.PeekPixels();
        using var ours = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Alpha8));
        using var skias = new SKBitmap(ours.Info);
        using (SKPixmap target = ours.PeekPixels())
            MaskSampler.Sample(from, targetToSource, target);
        DrawWithSkia(from, targetToSource, skias);

        // Subtracting bytes gives an int, so a negative difference does not wrap before Abs.
        int worst = ours.GetPixelSpan().ToArray().Zip(skias.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(worst, 0, 1);
    }

    static void DrawWithSkia(SKPixmap source, Matrix3x2 targetToSource, SKBitmap target)
    {
        Assert.True(Matrix3x2.Invert(targetToSource, out Matrix3x2 sourceToTarget));
        using SKImage image = SKImage.FromPixels(source);
        using SKShader shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            sourceToTarget.ToSkia());
        using var paint = new SKPaint { Shader = shader };
        using var canvas = new SKCanvas(target);
        canvas.Clear();
        canvas.DrawPaint(paint);
    }
}
