namespace Jigsaw.Game.UI.Animation;

public static partial class TweenUtility
{
    const float CountingSecondsPerCoin = 0.07f;
    const float CountingDelaySeconds = 1.7f;
    const float ShortestCountingStep = 0.01f;

    /// <summary>The upper bar's coin icon, where rewards of coins fly to.</summary>
    public static SceneObject? GoldTrans { get; set; }

    /// <summary>The place on the menu bar where gathered items fly to.</summary>
    public static SceneObject? InventoryGather { get; set; }

    /// <summary>The upper bar's coin counter.</summary>
    public static ItemInfo? GoldInfo { get; set; }

    public static ItemInfo? ShopGoldInfo { get; set; }

    /// <summary>The flights whose coins are still in the air.</summary>
    public static int GoldTweenCount => FlightTargets.Count;

    public static int TextTweenCount { get; private set; }

    static List<ItemInfo> FlightTargets => PerRun<List<ItemInfo>>.Value;

    /// <summary>Flies coins from a point of the world into a counter, which counts up and is lifted above the screens meanwhile.</summary>
    public static void ClaimGoldTween(int goldCount, Vector3 startWorldPos, Action? onComplete = null, ItemInfo? targetInfo = null)
    {
        if ((targetInfo ?? GoldInfo) is not { IsDestroyed: false } counter)
            return;
        FlightTargets.Add(counter);
        LayoutUtility.SetLayer(counter.UITransform, LayerPriority.PriorityCommonMessageBoxTips_50, 0, clickedEnabled: false);

        float spread = (FunctionLine.GatherGoldAreaFunctionLine(goldCount) + 1) * (LayoutInfo.Instance.IsPad ? 1.3f : 0.9f) * 80;
        float hundreds = goldCount * 0.01f;
        int showNum = Math.Clamp((int)((hundreds - MathF.Sqrt(hundreds)) / 2), 10, 15);
        bool landed = false;
        SceneObject icon = counter.ItemIcon.Object;
        AnimatorHelper.GetInstance().GetCoinsAnim3D(startWorldPos, showNum, icon, icon, null, spread, spread, () => landed = true);
        InfoChangeAnimation(goldCount, showNum * CountingSecondsPerCoin, CountingDelaySeconds, counter);
        CoroutineManager.GetInstance().StartTask(EndOfFlight());

        IEnumerable<Wait> EndOfFlight()
        {
            // Coins never land on a counter that has gone with its screen.
            yield return Wait.Until(() => landed || counter.IsDestroyed);
            Log.Guard(onComplete);
            FlightTargets.Remove(counter);
            bool heldByPopup = VideoOrShopLayer.InVideoOrShop && counter == GoldInfo;
            if (!FlightTargets.Contains(counter) && !heldByPopup)
                counter.UITransform?.Get<Canvas>()?.DestroyNow();
        }
    }

    /// <summary>Counts a counter up. When the last such count ends, every coin display shows the true balance again.</summary>
    public static FrameTask InfoChangeAnimation(int changedValue, float endurance, float delay, ItemInfo? info = null) =>
        CoroutineManager.GetInstance().StartTask(CountUp(changedValue, endurance, delay, info ?? GoldInfo));

    static IEnumerable<Wait> CountUp(int amount, float seconds, float delay, ItemInfo? counter)
    {
        if (counter is null)
            yield break;
        TextTweenCount++;
        try
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            int steps = seconds / amount < ShortestCountingStep ? Math.Max(1, (int)(seconds / ShortestCountingStep)) : amount;
            int start = counter.Info.ParseToInt32();
            for (int step = 1; step <= steps && !counter.IsDestroyed; step++)
            {
                counter.Info = $"{start + step * (amount / steps)}";
                yield return Wait.Seconds(ShortestCountingStep);
            }
            if (!counter.IsDestroyed)
                counter.Info = $"{start + amount}";
        }
        finally
        {
            if (--TextTweenCount <= 0)
                EconomicSystem.Instance.RefreshAllGoldInfos();
        }
    }
}
