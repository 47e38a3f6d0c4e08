namespace Jigsaw.Game.Data.Catalogue;

/// <summary>A package of pictures, with what the player has done with it.</summary>
public sealed class ImagePackageData : DataProto<ImagePackageData>
{
    public const string TYPE = "Type";
    public const string RAW_PRICE = "RawPrice";
    public const string DISCOUNT = "Discount";
    public const string RELEASE_DATE = "ReleaseDate";
    public const string ACTIVITY = "Activity";
    public const string ATLAS_COUNT = "AtlasCount";
    public const string IMAGE_AMOUNT = "BigImageCount";
    public const string AUTO_UNLOCK = "AutoUnlock";

    /// <summary>The <see cref="Activity"/> of an ordinary package.</summary>
    public const int NoActivity = 0;

    /// <summary>The <see cref="Activity"/> of a month of daily puzzles.</summary>
    public const int DailyActivity = 1;

    /// <summary>The <see cref="Activity"/> of a reward, which is in no list until it is unlocked.</summary>
    public const int RewardActivity = 2;

    /// <summary>Makes the record of a row. It enters the catalogue if the row parses.</summary>
    public ImagePackageData(CSVDataObject row)
    {
        ID = row.ID;
        RefreshData(row);
    }

    public ImagePackageData(
        string id, int type, float rawPrice, float discount, int releaseDate, int activity, int atlasCount, int imageAmount)
    {
        ID = id;
        Name = TextUtility.Instance.GetTextData(TextUtility.PACKAGE_NAME, id);
        (ContentType, RawPrice, Discount, ReleaseDate) = (type, rawPrice, discount, releaseDate);
        (Activity, AtlasCount, ImageAmount) = (activity, atlasCount, imageAmount);
        DataManager.Instance.DataRigister(this, refreshHome: false);
    }

    /// <summary>In the current language.</summary>
    public string Name { get; set; } = "";

    /// <summary>The tab under which it is listed.</summary>
    public int ContentType { get; set; }

    public float RawPrice { get; set; }

    /// <summary>The share of the price that is taken off.</summary>
    public float Discount { get; set; }

    /// <summary>The number that reads yyyyMMdd.</summary>
    public int ReleaseDate { get; set; }

    public bool AutoUnlock { get; set; }

    public int Activity { get; set; }

    public int AtlasCount { get; set; }

    public int ImageAmount { get; set; }

    /// <summary>Its place in the unlock order from 1, the latest highest; 0 when it has none.</summary>
    public int UnlockedSequence { get; set; }

    /// <summary>Its place among the removed packages, 1 being the latest; 0 when it is not removed.</summary>
    public int RemovedOrder { get; set; }

    public bool IsBought { get; set; }

    /// <summary>By the picture's index.</summary>
    public Dictionary<int, MineProgressData> ImageProgressInfos { get; set; } = [];

    /// <summary>By the picture's index.</summary>
    public Dictionary<int, MinePuzzleData> ImageFinishedInfos { get; set; } = [];

    public int Price => (int)((1 - Discount) * RawPrice);

    public bool Free => Activity == NoActivity && Price == 0;

    public bool IsUnlocked => AutoUnlock || IsBought;

    public bool IsRemoved => RemovedOrder != 0;

    public ImagePackageStatus Status =>
        !IsUnlocked ? ImagePackageStatus.locked : IsRemoved ? ImagePackageStatus.removed : ImagePackageStatus.playabled;

    /// <summary>The release date as text, under which a month of daily puzzles is known.</summary>
    public string MonthKey => GameEvent.Text(ReleaseDate);

    public DateTime ReleaseDay => MonthKey.ParseToDateTime();

    /// <summary>Takes the table's values anew and leaves the player's alone. A row that does not parse changes nothing.</summary>
    public void RefreshData(CSVDataObject row)
    {
        if (row.ID != ID)
            return;
        var cells = new RowReader(row);
        var values = (
            cells.Int(TYPE, tag: 2), cells.Float(RAW_PRICE, tag: 3), cells.Float(DISCOUNT, tag: 4), cells.Int(RELEASE_DATE, tag: 5),
            cells.Int(ACTIVITY, tag: 6), cells.Count(ATLAS_COUNT, tag: 7), cells.Count(IMAGE_AMOUNT, tag: 8));
        if (cells.FailedTag is { } tag)
        {
            Log.Info($"ImagePackData create error {LogText.Excerpt(ID)} Tag {tag}");
            return;
        }

        // The content has no names for the months that the calendar makes after its end.
        Name = values.Item5 == DailyActivity && EndlessCalendar.MadeMonth(values.Item4) is { } month
            ? TextUtility.Instance.GetMonthName(month.Year, month.Month)
            : TextUtility.Instance.GetPackageName(ID);
        (ContentType, RawPrice, Discount, ReleaseDate, Activity, AtlasCount, ImageAmount) = values;
        AutoUnlock = row.Number(AUTO_UNLOCK) == 1;
        RefreshAllBindUI();
        DataManager.Instance.DataRigister(this, refreshHome: false);
    }

    public void IsBoughtCheck() => IsBought = DataManager.Instance.IsPackageManuallyUnlocked(ID);

    /// <summary>Whether a picture must be downloaded before it can be played.</summary>
    public bool NeedDownloadBG(int index) =>
        Attempt.Get(() => ResourcesManager.GetInstance().IsNeedDownloadBigAll(ID).Contains(index), false);
}
