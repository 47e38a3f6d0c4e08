namespace Jigsaw.Game.Data.Records;

/// <summary>The configuration tables as they ship with the game, whatever has been downloaded since.</summary>
static class BuiltInTable
{
    const string Bundle = GameDef.ASSET_PATH_ROOT_CSV;

    /// <summary>A table that is missing or malformed is logged and gives null.</summary>
    public static CSVTable? Load(string name) =>
        Attempt.Get<CSVTable?>(() => CSVDataHelper.GetInstance().LoadFromAssetBundle(Bundle, Bundle, name), null);
}
