/*
 * Loads the shop's items from a table and hands them out by id. RefreshShopInfo replaces the whole
 * set, when the wallet is initialized and on each UPDATE_SHOP message. GetShopInfo loads again if
 * the set is empty, whereas GetData only looks up what is there.
 */
namespace Jigsaw.Game.Data.Economy;

public sealed partial class EconomicSystem
{
    const string ShopTable = "ShopConfig";

    readonly Dictionary<int, MerchandiseData> ShopInfo = [];

    /// <summary>The number of items; -1 until they were first loaded.</summary>
    public static int ShopInfoCount { get; set; } = -1;

    /// <summary>Loads the items anew. Without a table, they stay as they are.</summary>
    public void RefreshShopInfo()
    {
        if (BuiltInTable.Load(ShopTable) is not { } table)
            return;
        // Items handed out before a refresh are disposed here, so callers must fetch them anew.
        foreach (MerchandiseData item in ShopInfo.Values)
            item.Dispose();
        ShopInfo.Clear();

        foreach (CSVDataObject row in table.DataRows())
        {
            // Of two rows with one id the first stays; the second is logged and skipped.
            if (MerchandiseData.Create(row) is not { } item || !ShopInfo.TryAdd(item.ID, item))
                Log.Error($"Shop Config Data Error  Row: {row.ID}");
        }
        ShopInfoCount = ShopInfo.Count;
    }

    public Dictionary<int, MerchandiseData> GetShopInfo()
    {
        if (ShopInfo.Count == 0)
            RefreshShopInfo();
        return new(ShopInfo);
    }

    public MerchandiseData[] GetShopInfoArray() => [.. GetShopInfo().Values.OrderBy(item => item.ID)];

    public MerchandiseData? GetData(int id) => ShopInfo.GetValueOrDefault(id);

    public void RefreshShopUI()
    {
        AllUIOperator.Instance.GetUIOperator<ShopUIOperator>()?.SetShownContent();
        AllUIOperator.Instance.GetUIOperator<HomeBillBoardOperator>()?.OnContentUpdate();
    }
}
