/*
 * Sets how the gallery's layer stacks and owns its GalleryOperator: the first BindingComponent
 * creates it from the bound view, and later calls keep it and refresh its whole content.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The gallery's layer policy and operator.</summary>
public sealed class GalleryLayerCtrl : UICtrlBase
{
    public GalleryLayerCtrl()
    {
        CLayerPriority = LayerPriority.Default_1;
        LayerStyle = LayerType.Main;
        HideOtherLayerWhenThisOnTop = true;
    }

    public GalleryOperator? UIOperator { get; private set; }

    public override void BindingComponent()
    {
        if (UIOperator is null)
            UIOperator = new((GalleryLayerView)LayerUIViewBase!);
        else
            UIOperator.RefreshContent(Operator.AllContent);
    }
}
