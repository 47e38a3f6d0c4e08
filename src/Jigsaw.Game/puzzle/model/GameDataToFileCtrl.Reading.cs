/*
 * Turns a stored byte record back into a saved game, or into null. ReadGameData looks the record
 * up, ParseGameData turns bad data into a warning, and Decode reads owner, settings and pieces in
 * one forward pass. The methods share packageData, the position byteIndex and the bit counter
 * lenth. Whole-byte reads ignore lenth, so they come before the first piece bit, and the fields
 * must be read in the order in which they were written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Jigsaw.Game.Puzzle.Model;

public sealed partial class GameDataToFileCtrl
{
    Action<BattleLayerParam?>? OutParseData;

    /// <summary>
    /// Answers before it returns: with the saved game, whose grid and game model are then the current ones, or with null when
    /// there is no usable record.
    /// </summary>
    public void ReadGameData(Action<BattleLayerParam?> callback, string package_id, int puzzle_index)
    {
        OutParseData = callback;
        ParseGameData(FindRecord(new(package_id, puzzle_index)) ?? [], package_id, puzzle_index);
    }

    public void ParseGameData(byte[] datas, string packageId, int picIndex)
    {
        BattleLayerParam? saved = null;
        try
        {
            // A missing record arrives as an empty array and gives null without a warning.
            if (datas.Length >= ShortestRecord)
                saved = Decode(datas, new(packageId, picIndex));
        }
        catch (InvalidDataException error)
        {
            ClearReadData();
            Log.Warning($"The saved puzzle {packageId}{picIndex} cannot be read: {error.Message}");
        }
        // Called outside the try, so that an exception thrown by the callback is not reported as
        // an unreadable record.
        OutParseData?.Invoke(saved);
    }

    /// <summary>Moves past a bit just read; at the end of a byte, <paramref name="current"/> becomes the next one.</summary>
    public bool IsNextByte(ref byte current)
    {
        if (++lenth < 8)
            return false;
        lenth = 0;
        if (++byteIndex < packageData.Length)
            current = packageData[byteIndex];
        return true;
    }

    static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }

    BattleLayerParam? Decode(byte[] datas, PuzzleToFileBaseData key)
    {
        int length = BinaryPrimitives.ReadInt32LittleEndian(datas);
        Require(length >= ShortestRecord && length <= datas.Length, "its length is wrong.");
        // Bytes after the stated length are cut off, so reading past the record's own end fails
        // even if the array was longer.
        Begin(datas[..length]);
        ReadInt();
        PuzzleToFileBaseData owner = new(Encoding.Latin1.GetString(ReadBytes(ReadByte())), ReadInt());
        if (owner != key)
        {
            puzzleToFileDict.TryAdd(owner, packageData);
            return null;
        }

        puzzleToFileDict[key] = packageData;
        var saved = new BattleLayerParam { packageID = key.packageID, imageIndex = key.puzzleIndex };
        GameModel model = ReadSettings(saved);
        progressSimpleDict[key] = ProgressSimpleData.Of(saved.hardLevelCount, saved.isRotation, saved.shapModuel);
        // The model goes first, because SetOldSettting asks for it when it picks the grid: 192
        // pieces played whole give a count of 192, one part of them gives 8 x 6 = 48.
        GameControl.GetInstance().SetGameModel(model);
        int count = CustomParam.SetOldSettting(saved);
        saved.allBlockParams = [.. Enumerable.Range(0, count).Select(index => ReadPiece(index, saved.isRotation))];
        return saved;
    }

    GameModel ReadSettings(BattleLayerParam saved)
    {
        saved.hardLevelCount = ReadInt();
        saved.isRotation = ReadByte() == 1;
        saved.shapModuel = ReadByte();
        byte part = ReadByte();
        bool isWhole = part >= UnPartMark;
        saved.partIndex = isWhole ? (byte)(part - UnPartMark) : part;
        if (isWhole)
            ReadInt(); // Reserved.
        saved.timeCount = Math.Max(0, ReadInt());

        // Checked before the count is used, since GetLevelIndexByCount answers 0 for an unknown
        // one and would pass it off as the smallest level.
        Require(CustomParam.BlockCounts.Contains(saved.hardLevelCount), "no puzzle has that many pieces.");
        Require(saved.shapModuel <= CustomParam.SquareShape, "its shape is unknown.");
        Require(saved.partIndex < (isWhole ? 1 : CustomParam.PartCountOf(saved.hardLevelCount)), "the puzzle has no such part.");
        return isWhole ? GameModel.UnPart : GameModel.Nromal;
    }

    BlockParam ReadPiece(int index, bool isRotation)
    {
        var record = new BlockParam { Index = index };
        if (isRotation)
            record.RotateRandomAngle = BlockParam.QuarterTurn * -ReadBits(2);
        record.isSuc = ReadBits(1);
        // A placed piece has no second bit, because being placed implies having left the tray.
        record.isOutScroll = record.isSuc == 1 ? 1 : ReadBits(1);
        if (record.isSuc == 1 || record.isOutScroll == 0)
            return record;

        record.isNeighbors = ReadBits(1) == 1;
        if (record.isNeighbors)
        {
            for (int side = 0; side < JoinSide.Count; side++)
                record.dirNeighbors[side] = ReadBits(1) == 1;
            // Joined pieces are added in index order, just as when saving, so that both sides
            // expect a position for the same pieces. The others return without one, and
            // CustomParam.RefreshBlockParam works theirs out from the anchor.
            AddNeighbors(index, record.dirNeighbors);
            if (!IsAnchorsNeighbors(index))
                return record;
        }
        Rect range = PositionRange;
        record.NowPos = (range.Min + range.Size * new Vector2(ReadBits(8), ReadBits(8)) / PositionSteps).WithZ();
        return record;
    }

    int ReadBits(int count)
    {
        int value = 0;
        for (int i = 0; i < count; i++)
        {
            Require(byteIndex < packageData.Length, "it ends early.");
            byte current = packageData[byteIndex];
            // Highest bit first: the bits 1 and 0 give 2.
            value = value << 1 | (current >> (7 - lenth) & 1);
            IsNextByte(ref current);
        }
        return value;
    }

    int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(ReadBytes(sizeof(int)));

    byte ReadByte() => ReadBytes(1)[0];

    ReadOnlySpan<byte> ReadBytes(int count)
    {
        Require(byteIndex + count <= packageData.Length, "it ends early.");
        byteIndex += count;
        return packageData.AsSpan(byteIndex - count, count);
    }
}
