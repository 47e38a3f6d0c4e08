/*
 * Checks how CustomParam cuts a picture, with an empty headless game and no play screen.
 * RefreshBlockParam fills the static BlockParams, which the tests then read together with the
 * other static values, so it must run first. A side of 0 is flat, and two sides that meet add up
 * to 5.
 */
namespace Jigsaw.Play.Tests.Puzzle;

public sealed class CuttingTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(12, 4)]
    [InlineData(63, 9)]
    [InlineData(432, 24)]
    public void Every_tab_meets_its_blank_and_only_the_border_is_flat(int pieces, int columns)
    {
        CustomParam.RefreshBlockParam(pieces, nextPart: false);

        List<BlockParam> records = CustomParam.BlockParams;
        Assert.Equal(Enumerable.Range(0, pieces), records.Select(record => record.Index));
        Assert.All(records, (record, i) =>
        {
            // A left side of 2 needs a 3 on the piece before it. The last column has no neighbour
            // and must be flat.
            Assert.Equal(i % columns == columns - 1 ? 0 : 5 - records[i + 1].Left, record.Right);
            // Rows count upwards from the bottom: with 12 pieces in 4 columns, piece 9 lies above
            // piece 5, and pieces 8 to 11 are flat on top.
            Assert.Equal(i + columns >= pieces ? 0 : 5 - records[i + columns].Down, record.Up);
            Assert.Equal((i % columns == 0, i < columns), (record.Left == 0, record.Down == 0));
            // The product is zero as soon as one side is flat.
            Assert.Equal(record.Up * record.Right * record.Down * record.Left == 0, record.EdgePart);
        });
        // The first and last pieces are opposite corners, so their midpoint is the centre of the
        // board.
        Assert.Equal(0, Vector3.Distance(new(0, 0.6f, 0), (records[0].SucPos + records[^1].SucPos) / 2), tolerance: 1e-4);
        Assert.Equal(0.98f * Camera.View.Width, CustomParam.BlockSize.X * columns, tolerance: 1e-4);
    }

    /// <summary>
    /// The parts are played in a winding order, each beside the one before. For 300 pieces the
    /// counts before each part give sizes of 70, 70 and 80, which leaves 80 for the last.
    /// </summary>
    [Theory]
    [InlineData(192, new[] { 0, 1, 3, 2 }, new[] { 0, 48, 96, 144 })]
    [InlineData(300, new[] { 0, 1, 3, 2 }, new[] { 0, 70, 140, 220 })]
    [InlineData(432, new[] { 0, 1, 2, 5, 4, 3 }, new[] { 0, 72, 144, 216, 288, 360 })]
    public void The_parts_cover_the_picture_once_in_square_cells_and_know_where_they_touch(int pieces, int[] order, int[] finishedBefore)
    {
        GameControl.GetInstance().SetGameModel(GameModel.Nromal);
        CustomParam.RefreshBlockParam(pieces, nextPart: false);
        float side = CustomParam.BlockSize.X;
        Dictionary<IntCoord2D, BlockParam> done = [];

        foreach ((int part, int finished) in order.Zip(finishedBefore))
        {
            // The part index moves on from round to round without a refresh in this loop, so the
            // calls made here are not all mere queries. Keep their number and order.
            Assert.Equal((part, finished), (CustomParam.partIndex, CustomParam.GetAllFinishPartCount()));
            Assert.Equal(0, Vector2.Distance(new(side), CustomParam.BlockSize.XY()), tolerance: 1e-4);
            // Compared before this part's own cells are added; otherwise its pieces would count
            // each other as old neighbours.
            Assert.All(CustomParam.BlockParams, record =>
                Assert.Equal(IntCoord2D.BasicDirection.Any(step => done.ContainsKey(CellOf(record) + step)), record.isNeighborOldPart));
            // Add throws if a cell is already there, so with the final count this proves that no
            // cell is covered twice or left out. CellOf uses the current part's origin and must be
            // called while that part is current.
            CustomParam.BlockParams.ForEach(record => done.Add(CellOf(record), record));
            Assert.Equal(part == order[^1], CustomParam.IsFinishAllPart());
        }

        Assert.Equal(pieces, done.Count);
        Assert.All(done, each =>
        {
            Assert.Equal(done.TryGetValue(each.Key + new IntCoord2D(0, 1), out BlockParam? above) ? 5 - above.Down : 0, each.Value.Up);
            Assert.Equal(done.TryGetValue(each.Key + new IntCoord2D(1, 0), out BlockParam? right) ? 5 - right.Left : 0, each.Value.Right);
            Assert.Equal(IntCoord2D.BasicDirection.Any(step => !done.ContainsKey(each.Key + step)), each.Value.EdgePart);
        });

        static IntCoord2D CellOf(BlockParam record) => CustomParam.PartOrigin + CustomParam.CellOf(record.Index);
    }
}
