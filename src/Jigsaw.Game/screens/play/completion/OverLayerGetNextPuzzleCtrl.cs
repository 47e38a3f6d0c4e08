namespace Jigsaw.Game.Screens.Play.Completion;

/// <summary>Finds the offers of the completion screen while a puzzle is being opened.</summary>
public sealed class OverLayerGetNextPuzzleCtrl : MonoSingleton<OverLayerGetNextPuzzleCtrl>
{
    public const string searchFailed = "find package failed!!!";

    const int NoPicture = -1;

    BattleLayer? battleLayer;
    Action<bool, bool, NextPuzzleSearchResult>? searchResultCallBack;

    /// <summary>The latest answer. Where nothing was found it keeps the rest of the answer before.</summary>
    public NextPuzzleSearchResult searchResultStruct { get; private set; }

    public int nextPuzzleIndex { get; private set; }

    public bool RegisterBattleLayer(BattleLayer? layer)
    {
        battleLayer = layer ?? battleLayer;
        return layer is not null;
    }

    /// <summary>Searches and answers before it returns. An error is logged, and leaves the completion screen without offers.</summary>
    /// <param name="handler">Is told whether a picture was found, whether a package was, and which.</param>
    public void SearchLoadNextPuzzle_1(Action<bool, bool, NextPuzzleSearchResult>? handler)
    {
        searchResultCallBack = handler ?? searchResultCallBack;
        searchResultStruct = searchResultStruct with { nextSinglePuzzleIndex = NoPicture, nextPackageID = searchFailed };
        if (battleLayer is { imgGameType: ImageGameType.Daily or ImageGameType.Gallery })
            Log.Guard(battleLayer, Search);
    }

    public void SendSearchResult()
    {
        nextPuzzleIndex = searchResultStruct.nextSinglePuzzleIndex;
        searchResultCallBack?.Invoke(nextPuzzleIndex != NoPicture, searchResultStruct.nextPackageID != searchFailed,
            searchResultStruct);
    }

    public void OutGameClearData() => (battleLayer, searchResultCallBack) = (null, null);

    void Search(BattleLayer battle)
    {
        if (!DataManager.Instance.TryGetImagePackageData(battle.layerParam.packageID, out ImagePackageData? played))
            return;
        var search = new NextPuzzleSearch(played, battle.layerParam.imageIndex);
        if ((battle.imgGameType == ImageGameType.Daily ? search.PictureAfterDaily() : search.PictureAfterGallery()) is { } picture)
        {
            searchResultStruct = searchResultStruct with
            {
                nextSinglePuzzlePackageID = picture.Package.ID,
                nextSinglePuzzleIndex = picture.Index,
                nextSinglePuzzlePayAmount = picture.Price,
            };
        }
        if (searchResultCallBack is null)
            return;
        if (search.SearchNextPuzzleTwo() is { } package)
        {
            searchResultStruct = searchResultStruct with
            {
                nextPackageID = package.ID,
                nextPackageName = package.Name,
                nextPackagePayAmount = package.Price,
            };
        }
        SendSearchResult();
    }
}
