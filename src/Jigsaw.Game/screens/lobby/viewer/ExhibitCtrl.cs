/*
 * Fixes the viewer's place among the layers and creates its operator on binding.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The picture viewer's layer policy and operator.</summary>
public sealed class ExhibitCtrl : UICtrlBase
{
    public ExhibitCtrl()
    {
        CLayerPriority = LayerPriority.PriorityCommonMessageBoxTips_50;
        LayerStyle = LayerType.Fixed;
        IsFixed = true;
        IsCanKeyBack = true;
    }

    public ExhibitUIOperator? UIOperator { get; private set; }

    /// <summary>
    /// Binding again keeps the existing operator; the view must be an ExhibitView.
    /// </summary>
    public override void BindingComponent() => UIOperator ??= new((ExhibitView)LayerUIViewBase!);
}
