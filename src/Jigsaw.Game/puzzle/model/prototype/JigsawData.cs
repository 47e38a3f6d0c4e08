/*
 * Holds a piece's place in the grid, its state and its joins, and moves its image. Positions are
 * read and written through Controller, so one must be assigned before they are used. JigsawCore
 * calls IsMatchedNeighbor or MatchedSucceeded on release, and both depend on State.
 */
namespace Jigsaw.Game.Puzzle.Model.Prototype;

/// <summary>One piece of the grid puzzle.</summary>
public sealed class JigsawData : Asset, IDisposable
{
    const float SettleSeconds = 0.1f, JoinSeconds = 0.3f;

    public static IEqualityComparer<JigsawData> Comparer => PerRun<ObjectComparer<JigsawData>>.Value;

    public IntCoord2D Index { get; set; }

    /// <summary>The anchored position at which the piece belongs.</summary>
    public Vector2 TargetPos { get; set; }

    public JigsawState State { get; set; }
    public JigsawCtrl? Controller { get; set; }
    public Image? JigsawIndicator { get; set; }
    public Image? Frame { get; set; }
    public List<JigsawData> MatchedNeighbors { get; } = [];

    public Vector2 AnchorPos { get => Node.AnchoredPosition; set => Node.AnchoredPosition = value; }

    public Vector2 LocalPos { get => Node.LocalPosition.XY(); set => LayoutUtility.SetLocalPos(Picture, value); }

    internal SceneObject Node => Picture.Object;

    JigsawCtrl Picture =>
        Controller ?? throw new InvalidOperationException("UI Instance Missing " + StringUtility.StructToString(Index));

    /// <summary>
    /// Gives a copy, and nothing once the piece has settled or before it is in play, which ends the
    /// group search there.
    /// </summary>
    public JigsawData[] GetMatchedNeighbors() => State == JigsawState.InGame ? [.. MatchedNeighbors] : [];

    /// <summary>Joins the neighbours in the grid that lie close enough, and draws them into line.</summary>
    public void IsMatchedNeighbor()
    {
        if (State != JigsawState.InGame)
            return;
        JigsawCore core = JigsawCore.Instance;
        foreach (IntCoord2D step in IntCoord2D.BasicDirection)
        {
            if (!core.TryGetGameData(Index + step, out JigsawData? other) || other.State != JigsawState.InGame)
                continue;
            // Where the neighbour would lie if it were in line: from (200, 100) with a grid of 80,
            // the one to the right belongs at (280, 100). At (290, 100) it is 10 away, and joins
            // if SenseRange is at least 10.
            Vector2 expected = AnchorPos + CoordUtiliy.ToVector2(step) * core.PuzzleGrid;
            if (MatchedNeighbors.Contains(other, Comparer) || Vector2.Distance(other.AnchorPos, expected) > core.SenseRange)
                continue;
            RegistMatchedNeighbor(other);
            // Both sides must record the join, so that the group is found from either piece.
            other.RegistMatchedNeighbor(this);
            other.Node.TweenAnchoredPosition(expected, JoinSeconds).Eased(Ease.Linear);
        }
    }

    public void RegistMatchedNeighbor(JigsawData data)
    {
        if (!MatchedNeighbors.Contains(data, Comparer))
            MatchedNeighbors.Add(data);
    }

    public void MatchedSucceeded()
    {
        // Set before the slide begins, so that the piece can no longer be picked up or joined on
        // its way.
        State = JigsawState.GetTargetPosition;
        Node.TweenAnchoredPosition(TargetPos, SettleSeconds).Eased(Ease.OutQuad).Then(() => AnchorPos = TargetPos);
    }

    public void Dispose()
    {
        JigsawIndicator = Frame = null;
        Controller?.DestroyNow();
        Destroy();
    }
}
