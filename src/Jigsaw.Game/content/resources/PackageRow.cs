namespace Jigsaw.Game.Content.Resources;

/// <summary>What the package table says about a package's files.</summary>
sealed record PackageRow(string Id, string Name, int PictureCount, bool HasLocalCover, bool IsDailyMonth)
{
    const int DailyActivity = 1;

    public bool IsBuiltIn => Name.Contains("local");

    public bool UsesDailyPool => IsBuiltIn && IsDailyMonth;

    /// <summary>None without a row, or if its id or name could lead out of the content folders.</summary>
    public static PackageRow? From(CSVDataObject? row) =>
        row is not null && ContentPaths.IsPlainName(row.ID) && ContentPaths.IsPlainName(row.Cell("Name"))
            ? new(row.ID, row["Name"], row.Count("BigImageCount") ?? 0,
                row.Cell("LocalCover") == "y", row.Number("Activity") == DailyActivity)
            : null;

    public static string PictureKey(string id, int index) => $"{id}_{index}";

    /// <summary>The package id in a picture's key.</summary>
    public static string IdIn(string pictureKey) => pictureKey.Split('_')[0];

    public string BundleName(PictureKind kind) => $"{Name}_{kind.Word}";

    public string PictureName(int index) => $"{Name}_{index}b";
}
