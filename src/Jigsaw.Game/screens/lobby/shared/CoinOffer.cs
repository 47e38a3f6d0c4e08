namespace Jigsaw.Game.Screens.Lobby;

/// <summary>What a click on one of the lobby's coin counters leads to.</summary>
public static class CoinOffer
{
    /// <summary>Offers a video while today has one left, and else opens the shop.</summary>
    public static void Open(VideoOrShopLayerParam video)
    {
        if (MilestoneManager.GetInstance().GetShopVideoCount() > 0)
            GameUIManager.GetInstance().OpenView<VideoOrShopLayer>(video);
        else
            OpenShop();
    }

    public static void OpenShop()
    {
        GameUIManager.GetInstance().OpenView<ShopLayerView>();
        if (!AllUIOperator.Instance.IsNewClick("ADD"))
            return;
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Shop, "add");
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.ShopFromCounter);
    }
}
