namespace Jigsaw.Errands;

/// <summary>How things stood at the end of a frame.</summary>
/// <param name="Placed">The pieces that are in place, while a board is on the screen.</param>
public sealed record Moment(int Frame, Holdings Holdings, int[] Placed)
{
    public static void Watch(Player player, Action<Moment> hear)
    {
        int frame = 0;
        player.Game.Stage.FrameEnded.Add(() =>
        {
            bool hasBoard = GameControl.HasInstance() && GameControl.GetInstance().IsBoardBuilt;
            hear(new(frame++, Holdings.Now, hasBoard ? player.Board.PlacedPieces : []));
        });
    }
}
