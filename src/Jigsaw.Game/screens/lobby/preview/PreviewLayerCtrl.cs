/*
 * Gives the preview screen its layer policy and creates its operator the first time
 * BindingComponent runs. Later runs keep that operator and refresh it instead of building the
 * screen again.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The package preview's layer policy and operator.</summary>
public sealed class PreviewLayerCtrl : UICtrlBase
{
    public PreviewLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityMain_10;
        LayerStyle = LayerType.Main;
        HideOtherLayerWhenThisOnTop = true;
        IsCanKeyBack = true;
    }

    public PreviewContentUIOperator? PreviewUIOperator { get; private set; }

    public override void BindingComponent()
    {
        if (PreviewUIOperator is null)
            PreviewUIOperator = new((PreviewLayerView)LayerUIViewBase!);
        else
            PreviewUIOperator.RefreshContent(packageID: "");
    }
}
