/*
 * Packs the puzzle being played into the record that the reading side decodes. SetNowGameData
 * leaves room for the length, has WriteHeader store whole bytes and WritePieces single bits, then
 * fills in the length and saves the used part of the buffer. Bits gather in biteData, with lenth
 * counting them, and each full byte goes out through byteIndex. A change to the order or width of
 * a field must be matched in Decode, ReadSettings or ReadPiece.
 */
using System.Buffers.Binary;

namespace Jigsaw.Game.Puzzle.Model;

public sealed partial class GameDataToFileCtrl
{
    // Room for 432 loose, turned pieces and the longest package id.
    const int maxByteSzie = 1500;

    // The byte being filled, from its highest bit down.
    byte biteData;

    /// <summary>Saves the puzzle being played. If that fails, the record stored before stays.</summary>
    /// <param name="level">The piece count of the whole picture.</param>
    public void SetNowGameData(PuzzleToFileBaseData key, bool isRotation, int level, byte shapType, int timeCount)
    {
        if (puzzleToFileDict.Count > MaxCachedRecords)
            puzzleToFileDict.Clear();
        try
        {
            Begin(new byte[maxByteSzie]);
            biteData = 0;
            WriteHeader(key, isRotation, level, shapType, timeCount);
            WritePieces(isRotation);
            // Stores the last, partly filled byte, whose unused low bits stay 0. Without this, up
            // to seven bits would be lost.
            if (lenth != 0)
                AddDataToImageHandlerData(biteData);
            // Here byteIndex is the full size, the four length bytes included, which is what
            // Decode checks against the array.
            AddByteLenthToImageHandlerData(byteIndex);

            SaveNowGameDataToPath(key, packageData[..byteIndex]);
            progressSimpleDict[key] = ProgressSimpleData.Of(level, isRotation, shapType);
        }
        catch (Exception error)
        {
            Log.Warning($"The puzzle {key.StoreKey} was not saved: {error.Message}");
        }
    }

    public void SetNowGameData(string packageID, int imageIndex, bool isRotation, int level, byte shapType, int timeCount) =>
        SetNowGameData(new(packageID, imageIndex), isRotation, level, shapType, timeCount);

    public void AddDataToImageHandlerData(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(packageData.AsSpan(byteIndex), value);
        byteIndex += sizeof(int);
    }

    public void AddDataToImageHandlerData(byte value) => packageData[byteIndex++] = value;

    public void AddDataToImageHandlerData(string text)
    {
        foreach (char unit in text)
            AddDataToImageHandlerData((byte)unit);
    }

    /// <summary>
    /// Writes at the start of the buffer and leaves byteIndex alone. The parameter hides the bit
    /// counter of the same name.
    /// </summary>
    public void AddByteLenthToImageHandlerData(int lenth) => BinaryPrimitives.WriteInt32LittleEndian(packageData, lenth);

    /// <summary>Moves past a bit just added, and stores the byte once it is full.</summary>
    public bool CheckDataIsFinish()
    {
        if (++lenth < 8)
            return false;
        AddDataToImageHandlerData(biteData);
        (biteData, lenth) = (0, 0);
        return true;
    }

    public bool CheckDataIsFinish(ushort posX, ushort posY)
    {
        SetPosBite(posX);
        SetPosBite(posY);
        return true;
    }

    /// <summary>Writes one coordinate in eight bits; a larger one as the largest that fits.</summary>
    public int SetPosBite(ushort pos)
    {
        WriteBits(Math.Min(pos, byte.MaxValue), count: 8);
        return 0;
    }

    void WriteHeader(PuzzleToFileBaseData key, bool isRotation, int level, byte shapType, int timeCount)
    {
        byteIndex = sizeof(int); // The length goes first, once it is known.
        AddDataToImageHandlerData((byte)key.packageID.Length);
        AddDataToImageHandlerData(key.packageID);
        AddDataToImageHandlerData(key.puzzleIndex);
        AddDataToImageHandlerData(level);
        AddDataToImageHandlerData((byte)(isRotation ? 1 : 0));
        AddDataToImageHandlerData(shapType);

        bool isWhole = GameControl.GetInstance().GetGameModel() == GameModel.UnPart;
        AddDataToImageHandlerData((byte)(CustomParam.partIndex + (isWhole ? UnPartMark : 0)));
        if (isWhole)
            AddDataToImageHandlerData(0); // Reserved.
        AddDataToImageHandlerData(timeCount);
    }

    void WritePieces(bool isRotation)
    {
        var onBoard = new BlockItem?[CustomParam.BlockParams.Count];
        foreach (BlockItem piece in GameControl.GetInstance().mLiveBlocks)
        {
            // The pieces of a part just finished are still live, while the records are already those of the next.
            if (!piece.GetSucState())
                onBoard[piece.Record.Index] = piece;
        }
        Rect range = PositionRange;
        foreach (BlockParam record in CustomParam.BlockParams)
            WritePiece(record, onBoard[record.Index], isRotation, range);
    }

    void WritePiece(BlockParam record, BlockItem? piece, bool isRotation, Rect range)
    {
        if (isRotation)
            WriteBits(record.QuarterTurns, count: 2);
        // A placed piece takes the single bit 1, one in the tray takes 0 and 0, and a loose one
        // takes 0 and 1 and goes on. The || keeps the second bit from being written for a placed
        // piece, as ReadPiece expects.
        if (WriteBit(record.isSuc == 1) || !WriteBit(record.isOutScroll == 1))
            return;
        if (WriteBit(record.isNeighbors))
        {
            AddNeighbors(record.Index, record.dirNeighbors);
            foreach (bool joined in record.dirNeighbors)
                WriteBit(joined);
            if (!IsAnchorsNeighbors(record.Index))
                return;
        }

        // Caught in SetNowGameData, so one such piece drops the whole save.
        if (piece is null)
            throw new InvalidOperationException($"Piece {record.Index} is out of the tray, but not on the board.");
        // Adding 0.5 makes the cast round to the nearest step: 12.6 becomes 13.1, then 13. A piece
        // left of or below the range is held at 0 before the cast to an unsigned type, and
        // SetPosBite caps the other end.
        Vector2 steps = Vector2.Max((piece.RestPos - range.Min) * PositionSteps / range.Size + new Vector2(0.5f), Vector2.Zero);
        SetPosBite((ushort)steps.X);
        SetPosBite((ushort)steps.Y);
    }

    void WriteBits(int value, int count)
    {
        for (int bit = count - 1; bit >= 0; bit--)
            WriteBit((value >> bit & 1) == 1);
    }

    bool WriteBit(bool bit)
    {
        // With lenth at 2 the mask is 0x20, the third bit from the top. Bits are only set here,
        // not cleared, so biteData must be 0 when a byte begins.
        if (bit)
            biteData |= (byte)(0x80 >> lenth);
        CheckDataIsFinish();
        return bit;
    }
}
