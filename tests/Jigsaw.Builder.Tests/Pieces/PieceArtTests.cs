/*
 * Checks the drawn art of the jigsaw pieces pixel by pixel: the masks that cut them out, the
 * relief on their edges and the board backgrounds. Most checks scan the list from Pixels and
 * measure how far a pixel lies from the mask's centre towards one side, using SideDirections. The
 * nested Mask class draws a single shape and serves its coverage by coordinates, so that masks can
 * be turned and laid beside each other.
 */
using Jigsaw.Builder.Pieces;
using SkiaSharp;

namespace Jigsaw.Builder.Tests.Pieces;

public class PieceArtTests
{
    const int Size = PieceMasks.MaskSize;
    /// <summary>
    /// The piece's straight edge lies Size / 3 from the centre and the mask ends at Size / 2, which
    /// leaves this much room for a tab.
    /// </summary>
    const int Margin = Size / 6;

    /// <summary>
    /// Up, right, down, left, with y growing downwards. The order matches the parameters of
    /// PieceShape, so an index here is also the number of a side.
    /// </summary>
    static readonly IReadOnlyList<(int X, int Y)> SideDirections = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    public static TheoryData<int> Codes => [.. PieceShape.Codes];

    [Fact]
    public void Every_shape_has_a_mask_in_some_turn_and_the_atlases_are_full()
    {
        // The set drops repeats, so the count of 176 holds only if that many different shapes are
        // stored.
        var stored = PieceMasks.JigsawAtlases.SelectMany(atlas => atlas).ToHashSet();

        Assert.Equal(176, stored.Count);
        // One stored turn out of four is enough, as the other three can be had by turning the
        // piece.
        Assert.All(PieceShape.All, shape => Assert.Contains(Turns(shape), stored.Contains));
    }

    [Theory, MemberData(nameof(Codes))]
    public void Neighbours_meet_without_a_gap_or_a_bulge_on_every_side_and_in_every_turn(int code)
    {
        int other = PieceShape.Opposite(code);
        // Both pieces have the same code on all four sides, so turning one never changes which
        // codes meet. Only the drawn outline is put to the test, and it must fit in each turn.
        Mask ours = new(new PieceShape(code, code, code, code)), theirs = new(new PieceShape(other, other, other, other));

        for (int turn = 0; turn < 4; turn++, theirs = theirs.TurnedClockwise())
        {
            foreach (var (dx, dy) in SideDirections)
            {
                // The neighbour's centre lies one cell away, so our pixel p is its pixel p minus
                // this shift. Where that falls outside its mask, Mask answers 0.
                int shiftX = (int)(dx * PieceMasks.CellSize), shiftY = (int)(dy * PieceMasks.CellSize);
                // The band around the shared edge, as far as the tabs of the other sides leave it alone.
                var band = Pixels().Where(p => Math.Abs((p.X - Size / 2) * dx + (p.Y - Size / 2) * dy - Size / 3) < Margin
                    && Math.Abs((p.X - Size / 2) * dy + (p.Y - Size / 2) * dx) < Size / 6);
                var coverage = band.Select(p => (Ours: ours[p.X, p.Y], Theirs: theirs[p.X - shiftX, p.Y - shiftY])).ToList();

                // In each pixel of the band at least one of the two pieces must be all but opaque,
                // or the background would shine through the cut.
                Assert.DoesNotContain(coverage, c => Math.Max(c.Ours, c.Theirs) < 250);
                // A hair's overlap along a cut of some 400 pixels; a tab in the wrong blank overlaps by 2,500 or more.
                Assert.InRange(coverage.Count(c => c is { Ours: > 127, Theirs: > 127 }), 1, 1600);
            }
        }
    }

    [Fact]
    public void A_mask_has_its_tabs_where_its_name_says_and_keeps_clear_of_the_next_mask()
    {
        var mask = new Mask(new PieceShape(Up: 1, Right: 2, Down: 0, Left: 3));
        bool Covers(int side, int fromCentre) =>
            mask[Size / 2 + SideDirections[side].X * fromCentre, Size / 2 + SideDirections[side].Y * fromCentre] == 255;

        // 40 pixels beyond the straight edge only a tab covers anything, which holds for codes 1
        // and 2.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(side => Covers(side, Size / 3 + 40)));
        // 2 pixels inside the edge the straight side, code 0, is covered too, and only the blank,
        // code 3, is open.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(side => Covers(side, Size / 3 - 2)));
        Assert.DoesNotContain(Pixels(), p => (p.X is 0 or Size - 1 || p.Y is 0 or Size - 1) && mask[p.X, p.Y] > 0);
    }

    [Theory, MemberData(nameof(Codes))]
    public void Relief_stays_on_its_own_side_inside_the_outline_lit_from_above(int code)
    {
        using var texture = PieceRelief.Draw(code);
        // The texture holds one quarter for each side in a square of 2 × Size: up at the bottom
        // right, right at the bottom left, down at the top left, left at the top right.
        SKColor[] relief = texture.Pixels;
        (int X, int Y)[] quarters = [(Size, Size), (0, Size), (0, 0), (Size, 0)];
        var light = new int[4];

        // The shape is described with the code on top and then turned until the code faces this
        // side. For the right, side 1, three turns anticlockwise equal one clockwise.
        for (int side = 0; side < 4; side++)
        {
            // Blanks on the other sides leave the least room.
            var mask = new Mask(new PieceShape(code, 3, 4, 4).TurnedAnticlockwise((4 - side) % 4));
            var marks = Pixels()
                .Select(p => (p.X, p.Y, Colour: relief[(quarters[side].Y + p.Y) * 2 * Size + quarters[side].X + p.X]))
                .Where(mark => mark.Colour.Alpha > 32).ToList();
            var (dx, dy) = SideDirections[side];

            Assert.DoesNotContain(marks, mark => mask[mark.X, mark.Y] == 0);
            // A negative value would put the mark in the half of the piece that faces away from
            // this side.
            Assert.DoesNotContain(marks, mark => (mark.X - Size / 2) * dx + (mark.Y - Size / 2) * dy < 0);
            light[side] = marks.Count(mark => mark.Colour.Red > 127);
        }

        Assert.True(light[0] > 3 * light[2], $"Light on the top {light[0]}, on the bottom {light[2]}.");
    }

    [Fact]
    public void Backgrounds_repeat_without_a_seam()
    {
        const int Last = BoardBackgrounds.TileSize - 1;
        foreach (int number in Enumerable.Range(1, 9))
        {
            using var tile = BoardBackgrounds.Draw(number);
            // Averages the change in green between two neighbouring lines of pixels. From Last to
            // 0 it measures the seam, where one tile meets the next.
            double Step(Func<int, int, SKColor> at, int from, int to) =>
                Enumerable.Range(0, Last).Average(i => Math.Abs(at(from, i).Green - at(to, i).Green));

            // The second function swaps the coordinates, so both directions are checked. The seam
            // may be at most 1.3 times as rough as the roughest of the first 32 steps inside the
            // tile.
            foreach (var at in new Func<int, int, SKColor>[] { tile.GetPixel, (y, x) => tile.GetPixel(x, y) })
                Assert.InRange(Step(at, Last, 0), 0, 1.3 * Enumerable.Range(1, 32).Max(line => Step(at, line - 1, line)));
        }
    }

    static IEnumerable<PieceShape> Turns(PieceShape shape) => Enumerable.Range(0, 4).Select(shape.TurnedAnticlockwise);

    /// <summary>
    /// Runs row by row, which Mask relies on when it turns the sequence into an array indexed by y
    /// * Size + x.
    /// </summary>
    static IEnumerable<(int X, int Y)> Pixels() => Enumerable.Range(0, Size * Size).Select(i => (i % Size, i / Size));

    /// <summary>The coverage of one mask, zero outside it.</summary>
    sealed class Mask(byte[] coverage)
    {
        public Mask(PieceShape shape) : this(Draw(shape)) { }

        public int this[int x, int y] => x is >= 0 and < Size && y is >= 0 and < Size ? coverage[y * Size + x] : 0;

        /// <summary>
        /// The new pixel (x, y) comes from the old (y, Size - 1 - x), so the old top left corner
        /// lands at the top right.
        /// </summary>
        public Mask TurnedClockwise() => new([.. Pixels().Select(p => (byte)this[p.Y, Size - 1 - p.X])]);

        static byte[] Draw(PieceShape shape)
        {
            using var atlas = PieceMasks.DrawAtlas([shape]);
            byte[] bytes = atlas.Bytes;
            // A row in memory may be longer than the mask is wide, so rows are found by the
            // bitmap's stride and not by Size.
            int stride = atlas.RowBytes;
            return [.. Pixels().Select(p => bytes[p.Y * stride + p.X])];
        }
    }
}
