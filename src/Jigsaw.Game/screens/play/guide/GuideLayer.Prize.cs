namespace Jigsaw.Game.Screens.Play.Guide;

public sealed partial class GuideLayer
{
    const int OverCompletionOrder = 13, GiftButtonOrder = 12;

    BattleOverSubLayer? overLayer;

    /// <summary>From now on the overlay serves the completion screen.</summary>
    public void ReigsterBattleOverLayer(BattleOverSubLayer completion)
    {
        (overLayer, battleLayer) = (completion, null);
        completion.guideLayer = this;
    }

    /// <summary>The gift button has been pressed, which ends the prize step if it is showing.</summary>
    public void OpenPrizeCallBack()
    {
        if (overLayer is null || layerparam?.guideType != GuideType.PrizeGuide)
            return;
        Sort(overLayer.LayerCtrl.showmilestoneBtn, GiftButtonOrder);
        GuideState.UpdateStateData(GuideType.PrizeGuide);
        CloseGuideLayer();
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Tutorial1, "milestone");
        GameEvent.GetInstance().YandexEventTrigger(YandexEvent.PrizeGuideDone);
    }

    void ShowPrizeGuide(BattleOverSubLayer completion)
    {
        const float Margin = 40;
        SceneObject gift = completion.LayerCtrl.showmilestoneBtn, root = RootOf(GuideType.PrizeGuide);
        SetOpenOrder(OverCompletionOrder);
        Sort(gift, LiftedOrder);
        Sort(root, OpenOrder);
        root.Active = true;

        // The bubble stands on the button as far as the screen's edges let it, and its tail points at the button.
        Vector2 tip = Container.ToLocal(gift.WorldRect.Center with { Y = gift.WorldRect.Max.Y });
        float limit = (ViewRoot.Size.X / StepScale - root.Size.X) / 2 - Margin;
        root.At(Math.Clamp(tip.X, -limit, limit), tip.Y + root.Size.Y / 2 + 2 * Margin);
        root["Tail"].AnchoredPosition = root["Tail"].AnchoredPosition with { X = tip.X - root.AnchoredPosition.X };
    }
}
