using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Data.Economy;

/// <summary>An item of the shop: a pack of coins and hints.</summary>
public sealed class MerchandiseData : DataProto<MerchandiseData>
{
    /// <summary>The id of the beginner's pack.</summary>
    public const int BeginnerPack = 0;

    public new int ID { get; set; }

    public float Price { get; set; }

    public int Gold { get; set; }

    public int Tip { get; set; }

    public string RemoteID { get; set; } = "";

    public int PurchaseLimit { get; set; }

    public bool ABTestEnabled { get; set; }

    /// <summary>In percent.</summary>
    public int Discount { get; set; }

    /// <summary>The store's price in the player's currency once one is set, and the table's until then.</summary>
    [AllowNull]
    public string PriceText
    {
        get => string.IsNullOrEmpty(field) ? FormattableString.Invariant($"$ {Price}") : field;
        set;
    }

    /// <summary>The item of a row, or null when a number in it does not parse.</summary>
    public static MerchandiseData? Create(CSVDataObject row)
    {
        var cells = new RowReader(row);
        var item = new MerchandiseData
        {
            ID = cells.Int("ID", tag: 0),
            Price = cells.Float("Price", tag: 1),
            Gold = cells.Int("Gold", tag: 2),
            Tip = cells.Int("Tip", tag: 3),
            RemoteID = row.Cell("RemoteID"),
            PurchaseLimit = cells.Int("PurchaseLimit", tag: 5),
            Discount = cells.Int("Discount", tag: 7),
            ABTestEnabled = true,
        };
        if (cells.FailedTag is not { } tag)
            return item;
        Log.Info($"MerchandiseData create error {item.ID} Tag {tag}");
        return null;
    }
}
