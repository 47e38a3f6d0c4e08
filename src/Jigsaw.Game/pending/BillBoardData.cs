/*
 * A data record whose ID is the number converted by GameEvent.Text.
 */
namespace Jigsaw.Game.Pending;

public sealed class BillBoardData : DataProto<BillBoardData>
{
    public BillBoardData(int id) => ID = GameEvent.Text(id);
}
