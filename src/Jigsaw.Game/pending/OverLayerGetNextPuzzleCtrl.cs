/*
 * Answers the battle's requests for a next puzzle; it neither keeps the layer nor searches.
 */
namespace Jigsaw.Game.Pending;

public sealed class OverLayerGetNextPuzzleCtrl : MonoSingleton<OverLayerGetNextPuzzleCtrl>
{
    /// <summary>
    /// True for any layer that is not null; the reference is not stored.
    /// </summary>
    public bool RegisterBattleLayer(BattleLayer? layer) => layer is not null;

    /// <summary>
    /// The handler is not called, so a caller must not wait for it.
    /// </summary>
    public void SearchLoadNextPuzzle_1(Action<bool, bool, NextPuzzleSearchResult>? handler) { }

    public void OutGameClearData() { }
}

/// <summary>
/// A default value has null strings and sprites, and index 0.
/// </summary>
public struct NextPuzzleSearchResult
{
    public int nextSinglePuzzleIndex;
    public string nextSinglePuzzlePackageID, nextPackageID;
    public Sprite? nextSingleSprite, nextPackageSprite;
}
