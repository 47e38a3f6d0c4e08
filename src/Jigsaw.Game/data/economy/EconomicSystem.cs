namespace Jigsaw.Game.Data.Economy;

/// <summary>The wallet: the player's coins and hints, the counters that show the coins, and the shop's catalogue.</summary>
public sealed partial class EconomicSystem : SingleInstanceMode<EconomicSystem>
{
    readonly List<ItemInfo> GoldInfos = [];

    EconomicSystem() { }

    public IEqualityComparer<ItemInfo> Comparer => ReferenceEqualityComparer.Instance;

    static UserFileData Store => UserFileData.GetInstance();

    static GameEvent Events => GameEvent.GetInstance();

    public int GetGoldCount() => Store.GetIntForKey(UserFileKey.user_gold);

    /// <summary>Adds coins, or takes them when the count is negative.</summary>
    public void AddGold(int count, bool refreshUI)
    {
        int balance = AddToBalance(UserFileKey.user_gold, count);
        Events.TgaUserProfileTrigger(UserProperty.Coins);
        if (refreshUI)
            RefreshAllGoldInfos(balance);
    }

    public void AddTip(int count, bool isBought)
    {
        AddToBalance(UserFileKey.user_tips, count);
        if (count <= 0 || !isBought)
            return;
        Events.TgaEventTrigger(BiEvent.Hint, GameEvent.Text(GetGoldCount()));
        Events.YandexEventTrigger(YandexEvent.HintBought);
    }

    /// <summary>
    /// Credits coins at once, and lets them fly from a point of the world to a counter: the upper bar's, if none is given.
    /// </summary>
    public void ClaimGold(int count, Vector3 start, Action? onComplete = null, ItemInfo? info = null)
    {
        AddGold(count, refreshUI: false);
        TweenUtility.ClaimGoldTween(count, start, onComplete, info);
    }

    /// <summary>Makes a counter show the balance, now and after every change.</summary>
    public void RegistGoldInfo(ItemInfo info)
    {
        if (!GoldInfos.Contains(info, Comparer))
            GoldInfos.Add(info);
        info.Info = GameEvent.Text(GetGoldCount());
    }

    public void UnRegistGoldInfo(ItemInfo info) => GoldInfos.Remove(info);

    public void RefreshAllGoldInfos(int goldCount) => RefreshAllGoldInfos(GameEvent.Text(goldCount));

    /// <summary>Writes a text, or else the balance, into every counter.</summary>
    public void RefreshAllGoldInfos(string? goldInfo = null)
    {
        string text = string.IsNullOrEmpty(goldInfo) ? GameEvent.Text(GetGoldCount()) : goldInfo;
        GoldInfos.RemoveAll(counter => counter.IsDestroyed);
        foreach (ItemInfo counter in GoldInfos)
            counter.Info = text;
        Messenger.Broadcast(MessageName.REFRESH_ALL_GOLD_INFO);
    }

    protected override void Initialize()
    {
        RefreshShopInfo();
        Messenger.AddListener(GameDef.UPDATE_SHOP, RefreshShopInfo);
    }

    static int AddToBalance(string key, long change)
    {
        long sum = Store.GetIntForKey(key) + change;
        if (sum < 0)
            Log.Warning($"The balance \"{key}\" was overdrawn by {-sum}.");
        int balance = (int)Math.Clamp(sum, 0, int.MaxValue);
        Store.SetIntForKey(key, balance);
        return balance;
    }
}
