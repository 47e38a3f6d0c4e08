/*
 * Makes the activities screen a main layer that hides the others while on top, and builds its
 * operator at the first binding; later bindings only refresh that same operator.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The activities screen's layer policy and operator.</summary>
public sealed class ActivitiesLayerCtrl : UICtrlBase
{
    public ActivitiesLayerCtrl()
    {
        CLayerPriority = LayerPriority.Default_1;
        LayerStyle = LayerType.Main;
        HideOtherLayerWhenThisOnTop = true;
    }

    public ActivitiesUIOperator? UIOperator { get; private set; }

    public override void BindingComponent()
    {
        if (UIOperator is null)
            UIOperator = new((ActivitiesLayerView)LayerUIViewBase!);
        else
            UIOperator.RefreshContent(0);
    }
}
