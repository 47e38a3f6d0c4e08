/*
 * Compares the fast way of laying a popup's layer over a frame with a plain blend worked out pixel
 * by pixel. LaidRuns first looks through the layer with Find, then LayOver uses what it found to
 * write into the frame. Popup draws a layer with even, changing and opaque parts, and the frame is
 * noise, so a pixel blended wrongly or not at all stands out.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Jigsaw.Engine.Tests.Drawing;

public class LaidRunsTests
{
    const int Width = 600, Height = 360;

    // Laid wholly within the frame and clipped across its dimming on every side, and hanging off the frame's top left corner.
    [Theory]
    [InlineData(37, 61, 50, 70, 610, 400)]
    [InlineData(-150, -40, 0, 0, 700, 500)]
    public void A_popups_layer_laid_over_a_busy_frame_blends_each_of_its_pixels_over_the_frames(int x, int y, int left, int top,
        int right, int bottom)
    {
        using SKBitmap layer = Popup();
        using var layerPixels = layer.PeekPixels();
        using var frame = new SKBitmap(new SKImageInfo(700, 500, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // A fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(frame.GetPixelSpan());
        // A copy, taken because LayOver changes the frame in place.
        uint[] before = Pixels(frame);
        var runs = new LaidRuns();
        runs.Find(layerPixels);

        using (var framePixels = frame.PeekPixels())
            runs.LayOver(layerPixels, new(x, y), framePixels, new(left, top, right, bottom));

        uint[] over = Pixels(layer), after = Pixels(frame);
        for (int row = 0; row < frame.Height; row++)
        {
            for (int column = 0; column < frame.Width; column++)
            {
                (int fromX, int fromY) = (column - x, row - y);
                // Right and bottom are exclusive. In the first case the layer spans 37 to 637
                // across and the clip 50 to 610, so columns are cut on both sides.
                bool isLaid = column >= left && column < right && row >= top && row < bottom
                    && fromX is >= 0 and < Width && fromY is >= 0 and < Height;
                uint under = before[row * frame.Width + column];
                uint expected = isLaid ? Blend(over[fromY * Width + fromX], under) : under;
                Assert.True(expected == after[row * frame.Width + column],
                    $"Pixel {column}, {row} is {after[row * frame.Width + column]:x8}, not {expected:x8}.");
            }
        }
    }

    /// <summary>Each channel of premultiplied colour over another, rounded to the nearest.</summary>
    static uint Blend(uint over, uint under)
    {
        // Adding 127 before dividing by 255 rounds to the nearest. Under alpha 204 clear is 51,
        // and a channel of 128 leaves (128 * 51 + 127) / 255 = 26. As no colour of the layer
        // exceeds its alpha, the sum stays within 255 and does not spill into the next channel.
        uint clear = 255 - (over >> 24), blended = 0;
        for (int shift = 0; shift < 32; shift += 8)
            blended |= ((over >> shift & 0xff) + ((under >> shift & 0xff) * clear + 127) / 255) << shift;
        return blended;
    }

    /// <summary>A dimming over all, a panel's soft shadow and the panel, with its smooth edge.</summary>
    static SKBitmap Popup()
    {
        var layer = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(layer);
        canvas.Clear(SKColors.Transparent);
        // Alpha 204 is 80 percent, the same over the whole layer.
        canvas.DrawColor(new SKColor(3, 9, 21, 204));
        var panel = new SKRect(200, 80, 420, 260);
        // The blur gives alphas that change from pixel to pixel, between the even dimming and the
        // opaque panel.
        using (var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) })
            canvas.DrawRoundRect(SKRect.Create(panel.Left, panel.Top + 10, panel.Width, panel.Height), 24, 24, shadow);
        using (var fill = new SKPaint { Color = new SKColor(0x1d, 0x23, 0x40), IsAntialias = true })
            canvas.DrawRoundRect(panel, 24, 24, fill);
        return layer;
    }

    /// <summary>
    /// On a little-endian machine alpha is the top byte in both common colour orders, which Blend
    /// relies on.
    /// </summary>
    static uint[] Pixels(SKBitmap bitmap) => [.. MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan())];
}
