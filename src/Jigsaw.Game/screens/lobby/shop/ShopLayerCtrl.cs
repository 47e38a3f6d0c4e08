/*
 * Sets the shop's layer policy and makes the operator on the first BindingComponent call, when
 * LayerUIViewBase must already hold a ShopLayerView.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The coin shop's layer policy and operator.</summary>
public sealed class ShopLayerCtrl : UICtrlBase
{
    public ShopLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityShop_30;
        IsCanKeyBack = true;
    }

    public ShopUIOperator? UIOperator { get; private set; }

    public override void BindingComponent() => UIOperator ??= new((ShopLayerView)LayerUIViewBase!);
}
