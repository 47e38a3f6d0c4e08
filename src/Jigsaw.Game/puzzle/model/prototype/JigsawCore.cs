/*
 * Moves groups of joined pieces through one shared cursor object. CreateGame must come first, as
 * it sets the panel that pointer positions are measured in. A press hangs the piece's group on the
 * cursor, a drag moves the cursor alone, and a release returns the pieces to the panel and tests
 * them for a fit. SelectedPuzzles holds the group in between.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Puzzle.Model.Prototype;

/// <summary>A simpler puzzle of flat images on a grid. It is a library: no screen of the game plays it.</summary>
public sealed class JigsawCore : SingleInstanceMode<JigsawCore>
{
    /// <summary>
    /// Pieces in play are numbered from 0 at the front, so this depth lies behind the first 1000 of
    /// them.
    /// </summary>
    const float RestingDepth = 1000;

    JigsawCore() { }

    /// <summary>The size of a cell.</summary>
    public float PuzzleGrid { get; set; }

    /// <summary>How near a piece must come to its target, or to its place beside a neighbour.</summary>
    public float SenseRange { get; set; }

    public bool RotationEnabled { get; set; }

    /// <summary>The pieces, by row and then column.</summary>
    public JigsawData[][]? DataBase { get; set; }

    public SceneObject PuzzleCursor { get; private set; } = null!;
    public SceneObject? CollectionPanel { get; private set; }
    public bool InputEnabled { get; set; } = true;
    public List<JigsawData> SelectedPuzzles { get; private set; } = [];

    /// <summary>The pieces in play, front first.</summary>
    public LinkedList<JigsawData> LayerBase { get; } = [];

    public void CreateGame(SceneObject gamePanel, int puzzleCount)
    {
        CollectionPanel = gamePanel;
        PuzzleCursor.SetParent(gamePanel);
    }

    /// <summary>
    /// The row is looked up first: (3, 1) reads DataBase[1][3]. An index below zero or past the end
    /// gives false, so callers may probe beyond the edge.
    /// </summary>
    public bool TryGetGameData(IntCoord2D index, [NotNullWhen(true)] out JigsawData? data) =>
        (data = DataBase?.ElementAtOrDefault(index.y)?.ElementAtOrDefault(index.x)) is not null;

    public void OnPuzzleClicked(JigsawData data, PointerEvent pointer)
    {
        if (!InputEnabled || data.State != JigsawState.InGame)
            return;
        // There is one cursor and one selection, so further touches are shut out until the
        // release.
        Touches.MultiTouch = false;
        SetCursorPosition(pointer);
        GetAllSelectPuzzles(data);
        GatherSelectPuzzlesOnCursor(data);
        SetLayerOrder(data);
    }

    public void OnPuzzleDrag(PointerEvent pointer) => SetCursorPosition(pointer);

    public void OnPuzzleReleased(JigsawData data, PointerEvent pointer)
    {
        if (data.State != JigsawState.InGame)
            return;
        SetCursorPosition(pointer);
        // The pieces must be back on the panel before neighbours are tested, because anchored
        // positions are compared and these depend on the parent.
        ReleaseSelectPuzzlesFromCursor(data);
        if (!MatchTargetPosition(data))
            IsMatchedNeighbors(data);
        Touches.MultiTouch = true;
        SelectedPuzzles.Clear();
    }

    public void SetCursorPosition(PointerEvent pointer)
    {
        if (CollectionPanel?.ScreenToLocal(pointer.Position) is { } point)
            PuzzleCursor.AnchoredPosition = CoordUtiliy.LocalPositionToAnchorPosition(PuzzleCursor, point);
    }

    public void GetAllSelectPuzzles(JigsawData data) => SelectedPuzzles = GetAllMatchedNeighborPuzzles(data);

    /// <summary>
    /// Walks the joins depth first, starting with the piece itself. A piece not in play comes back
    /// alone, as it reports no neighbours.
    /// </summary>
    public List<JigsawData> GetAllMatchedNeighborPuzzles(JigsawData data)
    {
        List<JigsawData> group = [];
        Visit(data);
        return group;

        void Visit(JigsawData piece)
        {
            // Joins are recorded on both pieces, so without this check two neighbours would visit
            // each other endlessly.
            if (group.Contains(piece, JigsawData.Comparer))
                return;
            group.Add(piece);
            Array.ForEach(piece.GetMatchedNeighbors(), Visit);
        }
    }

    /// <summary>
    /// Places each piece by its distance in cells from the held one, not by where it lay. With a
    /// grid of 80, a piece one column to the right gets (80, 0).
    /// </summary>
    public void GatherSelectPuzzlesOnCursor(JigsawData data)
    {
        foreach (JigsawData piece in SelectedPuzzles)
        {
            piece.Node.SetParent(PuzzleCursor);
            piece.AnchorPos = Offset(data, piece);
        }
    }

    public void ReleaseSelectPuzzlesFromCursor(JigsawData data)
    {
        foreach (JigsawData piece in SelectedPuzzles)
        {
            piece.Node.SetParent(CollectionPanel);
            piece.AnchorPos = PuzzleCursor.AnchoredPosition + Offset(data, piece);
        }
    }

    /// <summary>
    /// Tests the held piece alone: its offset is zero, so the cursor's position is its own. A
    /// distance equal to SenseRange still counts, and then each piece of the group settles on its
    /// own target.
    /// </summary>
    public bool MatchTargetPosition(JigsawData data)
    {
        if (Vector2.Distance(PuzzleCursor.AnchoredPosition, data.TargetPos) > SenseRange)
            return false;
        SelectedPuzzles.ForEach(piece => piece.MatchedSucceeded());
        return true;
    }

    public void IsMatchedNeighbors(JigsawData data) => Attempt.Run(() => SelectedPuzzles.ForEach(piece => piece.IsMatchedNeighbor()));

    /// <summary>Brings a piece in play to the front with its group, and sends any other to the back.</summary>
    public void SetLayerOrder(JigsawData data)
    {
        if (data.State != JigsawState.InGame)
        {
            LayerBase.Remove(data);
            SetLayerOrder(data, RestingDepth);
            return;
        }
        if (SelectedPuzzles.Count == 0)
            GetAllSelectPuzzles(data);
        // Each piece goes in front of the one before: with A and B selected, [C, A, B] becomes [B,
        // A, C], at depths 0, 1 and 2.
        foreach (JigsawData piece in SelectedPuzzles)
        {
            LayerBase.Remove(piece);
            LayerBase.AddFirst(piece);
        }
        foreach ((int depth, JigsawData piece) in LayerBase.Index())
            SetLayerOrder(piece, depth);
    }

    public void SetLayerOrder(IntCoord2D index)
    {
        if (TryGetGameData(index, out JigsawData? data))
            SetLayerOrder(data);
    }

    public void SetLayerOrder(JigsawData data, float layerOrder) => data.Node.LocalPosition = data.LocalPos.WithZ(layerOrder);

    protected override void Initialize()
    {
        PuzzleCursor = LayoutUtility.GetRectTransform(new SceneObject("GameCursor"), anchor: Vector2.Zero, pivot: new(0.5f));
        PuzzleCursor.SizeDelta = Vector2.One;
    }

    Vector2 Offset(JigsawData from, JigsawData to) => CoordUtiliy.ToVector2(to.Index - from.Index) * PuzzleGrid;
}
