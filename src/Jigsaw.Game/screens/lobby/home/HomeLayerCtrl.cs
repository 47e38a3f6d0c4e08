namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The home screen's layer policy, and its operator from the first time that it is shown.</summary>
public sealed class HomeLayerCtrl : UICtrlBase
{
    public HomeLayerCtrl()
    {
        CLayerPriority = LayerPriority.Default_1;
        HideOtherLayerWhenThisOnTop = true;
        LayerStyle = LayerType.Main;
    }

    public HomeGalleryOperator? UIOperator { get; private set; }

    public override void BindingComponent()
    {
        if (UIOperator is null)
            UIOperator = new((HomeLayerView)LayerUIViewBase!);
        else
            UIOperator.RefreshContent(Operator.AllContent);
    }
}
