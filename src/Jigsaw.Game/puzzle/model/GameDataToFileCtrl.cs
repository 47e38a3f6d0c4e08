using System.Buffers.Binary;

namespace Jigsaw.Game.Puzzle.Model;

/// <summary>
/// Keeps the saved record of every picture in play: a header of settings, then a few bits for each piece of the current grid.
/// Of a joined group only the first piece, its anchor, carries a position.
/// </summary>
public sealed partial class GameDataToFileCtrl : MonoSingleton<GameDataToFileCtrl>
{
    const int MaxCachedRecords = 10, MaxCachedSummaries = 50;
    const int ShortestRecord = 16;

    // Added to the part's byte when the picture is played whole.
    const int UnPartMark = 50;

    // A position is stored in this many steps across the view.
    const int PositionSteps = 256;

    /// <summary>The groups of the record last read, by anchor.</summary>
    public readonly Dictionary<int, NeighborsData> neighborsDict = [];

    /// <summary>The anchor of every other member of those groups.</summary>
    public readonly Dictionary<int, int> inNeighbors = [];

    readonly Dictionary<PuzzleToFileBaseData, byte[]> puzzleToFileDict = [];
    readonly Dictionary<PuzzleToFileBaseData, ProgressSimpleData> progressSimpleDict = [];

    // The record being written or read, the byte reached in it, and the bits of that byte already used.
    byte[] packageData = [];
    int byteIndex, lenth;

    /// <summary>The part of the board that stored positions span.</summary>
    static Rect PositionRange => new(new Vector2(0, CustomParam.BgPosY) - CustomParam.ViewCorner, 2 * CustomParam.ViewCorner);

    public void SaveNowGameDataToPath(PuzzleToFileBaseData key, byte[] bytes)
    {
        ClearReadData();
        puzzleToFileDict[key] = bytes;
        SqliteHelper.GetInstance().SetBytesThread(key.StoreKey, bytes);
    }

    /// <summary>Queued behind the record's saves, so that none of them brings it back.</summary>
    public void DeleteGameData(PuzzleToFileBaseData key)
    {
        SqliteHelper.GetInstance().DeleteForKeyThread(key.StoreKey);
        // The store answers with the old row until its writer has come round; the empty entry hides that row.
        puzzleToFileDict[key] = [];
        progressSimpleDict.Remove(key);
    }

    public void DeleteGameData(string packageID, int imageIndex) => DeleteGameData(new(packageID, imageIndex));

    public ProgressSimpleData GetSimpleData(string packageID, int picIndex)
    {
        PuzzleToFileBaseData key = new(packageID, picIndex);
        if (progressSimpleDict.TryGetValue(key, out ProgressSimpleData summary))
            return summary;

        const int CountOffset = 9, RotationOffset = 13, ShapeOffset = 14;
        if (FindRecord(key) is not { Length: >= ShortestRecord } bytes || bytes.Length <= ShapeOffset + packageID.Length)
            return default;
        ReadOnlySpan<byte> fields = bytes.AsSpan(packageID.Length);
        if (progressSimpleDict.Count > MaxCachedSummaries)
            progressSimpleDict.Clear();
        int count = BinaryPrimitives.ReadInt32LittleEndian(fields[CountOffset..]);
        return progressSimpleDict[key] = ProgressSimpleData.Of(count, fields[RotationOffset] == 1, fields[ShapeOffset]);
    }

    public void ClearReadData()
    {
        neighborsDict.Clear();
        inNeighbors.Clear();
    }

    /// <summary>
    /// Files a joined piece with the first group that expects it, or as the anchor of a new one. Writer and reader both do this,
    /// and so agree on which pieces carry a position.
    /// </summary>
    /// <param name="dirs">The sides on which the piece is joined, by <see cref="JoinSide"/>.</param>
    public void AddNeighbors(int mineIndex, bool[] dirs)
    {
        if (IsAnchorsNeighbors(mineIndex) || dirs.Length != JoinSide.Count)
            return;
        if (AnchorExpecting(mineIndex) is { } anchor)
        {
            neighborsDict[anchor].futuerNeighbors.Remove(mineIndex);
            neighborsDict[anchor].curNeighbors.Add(mineIndex);
            inNeighbors[mineIndex] = anchor;
        }
        else
        {
            anchor = mineIndex;
            neighborsDict[anchor] = new([], []);
        }

        for (int side = 0; side < JoinSide.Count; side++)
        {
            if (dirs[side])
                neighborsDict[anchor].futuerNeighbors.Add(mineIndex + JoinSide.IndexStep(side));
        }
    }

    public bool IsAnchorsNeighbors(int paramIndex) => neighborsDict.ContainsKey(paramIndex);

    /// <summary>With true: whether some group expects the piece. With false: whether none does.</summary>
    public bool IsAnchorsNeighbors(int paramIndex, bool isReadData) => AnchorExpecting(paramIndex).HasValue == isReadData;

    // Of the cells met so far, only those below and to the left can be joined to this one. The older group has the first claim.
    int? AnchorExpecting(int index)
    {
        int? below = Claim(index + JoinSide.IndexStep(JoinSide.Below)), left = Claim(index + JoinSide.IndexStep(JoinSide.Left));
        return left < below ? left : below ?? left;

        int? Claim(int cell)
        {
            int anchor = inNeighbors.GetValueOrDefault(cell, cell);
            return neighborsDict.TryGetValue(anchor, out NeighborsData group) && group.futuerNeighbors.Contains(index) ? anchor : null;
        }
    }

    byte[]? FindRecord(PuzzleToFileBaseData key) =>
        puzzleToFileDict.GetValueOrDefault(key) ?? Attempt.Get(() => SqliteHelper.GetInstance().GetBytes(key.StoreKey), null);

    void Begin(byte[] record)
    {
        (packageData, byteIndex, lenth) = (record, 0, 0);
        ClearReadData();
    }
}
