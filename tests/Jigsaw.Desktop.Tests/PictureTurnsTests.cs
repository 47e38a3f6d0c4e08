using System.Runtime.InteropServices;
using Jigsaw.Desktop.Windowing;
using SkiaSharp;

namespace Jigsaw.Desktop.Tests;

public class PictureTurnsTests
{
    static readonly SKSizeI Size = new(40, 30);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_picture_handed_over_shows_everything_drawn_so_far(bool givenBackOnlyOnceTheNextComes)
    {
        using var drawn = new SKBitmap(new SKImageInfo(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        drawn.Erase(SKColors.Navy);
        var turns = new PictureTurns();
        nint[] memory = [Marshal.AllocHGlobal(drawn.ByteCount), Marshal.AllocHGlobal(drawn.ByteCount)];
        try
        {
            foreach (nint pixels in memory)
                turns.Add(new PictureTurns.Picture(pixels, Size));
            var random = new Random(3);
            PictureTurns.Picture? readNow = null;
            for (int frame = 0; frame < 30; frame++)
            {
                // A small part changes in each frame, a different one each time.
                SKRectI changed = frame == 0 ? SKRectI.Create(Size) : SKRectI.Create(random.Next(32), random.Next(22), 8, 8);
                drawn.Erase(new SKColor((uint)random.Next() | 0xff000000), changed);

                PictureTurns.Picture picture = turns.Free() ?? throw new InvalidOperationException("No picture was free.");
                using SKPixmap pixels = drawn.PeekPixels();
                turns.Hand(picture, pixels, changed);
                // The window system lets go of the one it read before, or copies each at once.
                readNow?.IsRead = false;
                readNow = picture;
                if (!givenBackOnlyOnceTheNextComes)
                    picture.IsRead = false;

                byte[] shown = new byte[drawn.ByteCount];
                Marshal.Copy(picture.Memory, shown, 0, shown.Length);
                Assert.True(shown.AsSpan().SequenceEqual(drawn.GetPixelSpan()), $"The picture of frame {frame} differs from what was drawn.");
            }
        }
        finally
        {
            foreach (nint pixels in memory)
                Marshal.FreeHGlobal(pixels);
        }
    }
}
