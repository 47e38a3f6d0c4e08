/*
 * Checks that pictures lent in turn to a window system catch up with what was drawn while others
 * were in use. The nested Window plays both sides: Draw takes a free picture, paints a frame into
 * it and into a reference bitmap, and hands it over with the rectangles that changed. The picture
 * then counts as being read until a test sets IsRead to false, which lets PictureTurns give it out
 * again. A frame paints only its own part, so the rest matches the reference only if PictureTurns
 * copies what the picture missed.
 */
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
        // Where a picture is held until the next one comes, the frames alternate between the two,
        // and each picture has to catch up on the frame painted into the other.
        using var window = new Window(pictures: 2);
        var random = new Random(3);
        PictureTurns.Picture? readNow = null;
        // Frame 0 has to fill everything, as the allocated memory starts with arbitrary bytes.
        // Later squares stay inside the 40 by 30 picture: x is at most 31 and y at most 21, so
        // they end by 39 and 29.
        for (int frame = 0; frame < 30; frame++)
        {
            // A small part changes in each frame, a different one each time.
            SKRectI changed = frame == 0 ? SKRectI.Create(Size) : SKRectI.Create(random.Next(32), random.Next(22), 8, 8);
            PictureTurns.Picture picture = window.Draw(changed, new SKColor((uint)random.Next() | 0xff000000));
            // The window system lets go of the one it read before, or copies each at once.
            readNow?.IsRead = false;
            readNow = picture;
            if (!givenBackOnlyOnceTheNextComes)
                picture.IsRead = false;

            Assert.True(window.Shows(picture), $"The picture of frame {frame} differs from what was drawn.");
        }
    }

    [Fact]
    public void A_picture_held_for_many_frames_catches_up_with_all_of_them()
    {
        using var window = new Window(pictures: 3);
        var random = new Random(5);
        PictureTurns.Picture first = window.Draw(SKRectI.Create(Size), SKColors.Navy), second = window.Draw(Spot(random), SKColors.Teal);
        // The window system holds the third while it lets go of the other two in turn.
        PictureTurns.Picture third = window.Draw(Spot(random), SKColors.Olive);
        first.IsRead = false;
        // The one just drawn is held and the other let go, so frame 0 goes to first, frame 1 to
        // second and so on, while third misses all nine.
        for (int frame = 0; frame < 9; frame++)
        {
            PictureTurns.Picture picture = window.Draw(Spot(random), new SKColor((uint)random.Next() | 0xff000000));
            (first.IsRead, second.IsRead) = (picture == first, picture == second);
        }
        (first.IsRead, second.IsRead, third.IsRead) = (true, true, false);

        Assert.Same(third, window.Draw(Spot(random), SKColors.Maroon));
        Assert.True(window.Shows(third), "The picture that was held misses some of what was drawn meanwhile.");
    }

    /// <summary>
    /// The squares lie in opposite corners, at both ends of the same rows, or at both ends of the
    /// same columns. A single rectangle around both would take in unchanged pixels in each case,
    /// and the marks would show it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 32, 22)]
    [InlineData(0, 11, 32, 11)]
    [InlineData(16, 0, 16, 22)]
    public void A_picture_is_written_only_where_the_frames_since_it_was_shown_changed(int firstX, int firstY, int secondX, int secondY)
    {
        using var window = new Window(pictures: 2);
        SKRectI first = SKRectI.Create(firstX, firstY, 8, 8), second = SKRectI.Create(secondX, secondY, 8, 8);
        PictureTurns.Picture picture = window.Draw(SKRectI.Create(Size), SKColors.Navy);
        window.Draw(first, SKColors.Teal);
        picture.IsRead = false;
        // What the picture holds from before, marked to tell it from what is copied now.
        window.Mark(picture);

        Assert.Same(picture, window.Draw(second, SKColors.Olive));
        for (int y = 0; y < Size.Height; y++)
        {
            for (int x = 0; x < Size.Width; x++)
            {
                bool changed = first.Contains(x, y) || second.Contains(x, y);
                Assert.True(changed ? window.Shows(picture, x, y) : window.PixelOf(picture, x, y) == Marked,
                    $"At ({x}, {y}) the picture was {(changed ? "not brought up to date" : "written though nothing changed there")}.");
            }
        }
    }

    [Fact]
    public void What_a_frame_left_as_it_was_within_the_part_it_changed_is_caught_up_and_what_it_drew_is_kept()
    {
        using var window = new Window(pictures: 2);
        SKRectI part = SKRectI.Create(4, 4, 24, 16), middle = SKRectI.Create(10, 8, 12, 8);
        PictureTurns.Picture picture = window.Draw(SKRectI.Create(Size), SKColors.Navy);
        window.Draw(part, SKColors.Teal);
        picture.IsRead = false;

        // As a row that slides beside a popup's panel: drawn anew around the panel's middle, which the frame already shows.
        Assert.Same(picture, window.Draw(part, SKColors.Olive, leftAsItWas: middle));
        Assert.True(window.Shows(picture), "The picture differs from what was drawn.");
        // The middle was still navy in this picture and has to be copied as teal from the frame
        // between. The ring around it was just painted olive and must not be overwritten with that
        // older teal.
        Assert.Equal((uint)SKColors.Teal, window.PixelOf(picture, middle.Left, middle.Top));
        Assert.Equal((uint)SKColors.Olive, window.PixelOf(picture, part.Left, part.Top));
    }

    const uint Marked = 0xff123456;

    static SKRectI Spot(Random random) => SKRectI.Create(random.Next(32), random.Next(22), 8, 8);

    /// <summary>Drawn pixels, and pictures of them in memory that a window system would read.</summary>
    sealed class Window : IDisposable
    {
        /// <summary>
        /// Four bytes a pixel and no padding, 160 bytes a row, let a picture's memory be compared
        /// with this byte for byte.
        /// </summary>
        readonly SKBitmap drawn = new(new SKImageInfo(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        readonly PictureTurns turns = new();
        readonly List<nint> memory = [];

        public Window(int pictures)
        {
            for (int i = 0; i < pictures; i++)
            {
                memory.Add(Marshal.AllocHGlobal(drawn.ByteCount));
                turns.Add(new PictureTurns.Picture(memory[^1], Size));
            }
        }

        /// <summary>
        /// Fills a part with a colour, but for a rectangle within it, in a free picture and in what the frames show, and hands the
        /// window system the picture, which it then reads.
        /// </summary>
        public PictureTurns.Picture Draw(SKRectI changed, SKColor colour, SKRectI leftAsItWas = default)
        {
            PictureTurns.Picture picture = turns.Free() ?? throw new InvalidOperationException("No picture was free.");
            // The strips around the rectangle left alone, which must lie within changed. For a
            // part from (4, 4) to (28, 20) and a middle from (10, 8) to (22, 16) they are y 4 to 8
            // and 16 to 20 at full width, and between those x 4 to 10 and 22 to 28.
            SKRectI[] rewritten = leftAsItWas.IsEmpty ? [changed] :
            [
                new(changed.Left, changed.Top, changed.Right, leftAsItWas.Top),
                new(changed.Left, leftAsItWas.Top, leftAsItWas.Left, leftAsItWas.Bottom),
                new(leftAsItWas.Right, leftAsItWas.Top, changed.Right, leftAsItWas.Bottom),
                new(changed.Left, leftAsItWas.Bottom, changed.Right, changed.Bottom),
            ];
            foreach (SKRectI part in rewritten)
            {
                drawn.Erase(colour, part);
                picture.Canvas.Save();
                // Clear fills all that the clip allows. Restore lifts the clip, which would
                // otherwise cut into the next strip's.
                picture.Canvas.ClipRect(part);
                picture.Canvas.Clear(colour);
                picture.Canvas.Restore();
            }
            // Changed includes the hole, rewritten only what was painted: the difference is what
            // this picture may still lack.
            turns.Hand(picture, changed, rewritten);
            return picture;
        }

        public bool Shows(PictureTurns.Picture picture)
        {
            byte[] shown = new byte[drawn.ByteCount];
            Marshal.Copy(picture.Memory, shown, 0, shown.Length);
            return shown.AsSpan().SequenceEqual(drawn.GetPixelSpan());
        }

        public void Mark(PictureTurns.Picture picture)
        {
            int[] marked = new int[Size.Width * Size.Height];
            Array.Fill(marked, unchecked((int)Marked));
            Marshal.Copy(marked, 0, picture.Memory, marked.Length);
        }

        public bool Shows(PictureTurns.Picture picture, int x, int y) => PixelOf(picture, x, y) == (uint)drawn.GetPixel(x, y);

        public uint PixelOf(PictureTurns.Picture picture, int x, int y) =>
            (uint)Marshal.ReadInt32(picture.Memory, (y * Size.Width + x) * sizeof(uint));

        public void Dispose()
        {
            // The pictures' canvases draw into this memory, so they go before it is freed.
            foreach (PictureTurns.Picture picture in turns.All)
                picture.Dispose();
            foreach (nint pixels in memory)
                Marshal.FreeHGlobal(pixels);
            drawn.Dispose();
        }
    }
}
