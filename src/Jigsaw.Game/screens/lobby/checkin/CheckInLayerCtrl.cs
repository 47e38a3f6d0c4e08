namespace Jigsaw.Game.Screens.Lobby;

/// <summary>
/// The check-in popup's layer policy and operator. It dims the popups under it but does not hide them,
/// since no rule would show them again.
/// </summary>
public sealed class CheckInLayerCtrl : UICtrlBase
{
    public CheckInLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityShop_30;
        LayerStyle = LayerType.PopUp;
        IsCanKeyBack = true;
    }

    public CheckInUIOperator? UIOperator { get; private set; }

    public override void BindingComponent()
    {
        if (UIOperator is null)
            UIOperator = new((CheckInLayerView)LayerUIViewBase!);
        else
            UIOperator.RefreshContent(0);
    }
}
