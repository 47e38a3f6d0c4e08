/*
 * Checks how elements are parked in CacheManager and taken out again, and which elements a data
 * record redraws. Cell counts its redraws, and Record is the data it is bound to.
 */
namespace Jigsaw.Game.Tests.UI;

public sealed class ElementPoolTests : InterfaceTest
{
    [Fact]
    public void Parked_elements_come_back_oldest_first_and_disposed_ones_never()
    {
        Cell[] cells = [new(), new(), new()];
        Array.ForEach(cells, cell => cell.CacheAndHide());
        // Disposed while parked, so the cache has to skip it when it hands elements out.
        cells[0].Dispose();

        List<Cell> taken = [];
        while (CacheManager.Instance.TryGetUIInstanceFromCache(out Cell? cell))
            taken.Add(cell);

        Assert.Equal(cells[1..], taken);
        Assert.All(taken, cell => Assert.True(cell is { Active: true, Status: UIElementStatus.Normal }));
    }

    [Fact]
    public void A_record_redraws_the_elements_that_show_it_now_including_a_reused_one()
    {
        Record record = new(), other = new();
        Cell reused = new(), moved = new(), gone = new();
        // Binding, parking, taking out and binding again must leave one link to the record, as a
        // second would redraw the cell twice.
        reused.BindData(record);
        record.RemoveAndCacheGenericUI<Cell>();
        Assert.True(CacheManager.Instance.TryGetUIInstanceFromCache(out Cell? _));
        Array.ForEach([reused, moved, gone], cell => cell.BindData(record));
        moved.BindData(other);
        gone.UITransform.DestroyNow();

        record.RefreshAllBindUI();

        // The rebound cell belongs to the other record and the third has lost its scene object, so
        // neither is redrawn.
        Assert.Equal((1, 0, 0), (reused.Redraws, moved.Redraws, gone.Redraws));
        Assert.True(record.TryGetUIInstance(out Cell? only) && only == reused);
    }

    sealed class Record : DataProto<Record>;

    sealed class Cell : DataBindUI<Record>
    {
        public Cell() => UITransform = Place("cell");

        public int Redraws { get; private set; }

        public override void RefreshUI(SceneObject? parent = null) => Redraws++;
    }
}
