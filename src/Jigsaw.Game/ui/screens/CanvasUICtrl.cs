namespace Jigsaw.Game.UI.Screens;

/// <summary>Gives one element of a template a sorting layer of its own when it is first enabled.</summary>
public sealed class CanvasUICtrl : Component
{
    bool _ifFirst = true;

    public Canvas? CtrlCanvas { get; private set; }
    public LayerPriority CLayerPriority { get; set; }
    public int OrderInLayer { get; set; }

    protected override void OnEnable()
    {
        if (!_ifFirst)
            return;
        _ifFirst = false;
        CtrlCanvas = Object.GetOrAdd<Canvas>();
        CtrlCanvas.OverridesSorting = true;
        CtrlCanvas.SortingLayer = (int)CLayerPriority;
        CtrlCanvas.SortingOrder = OrderInLayer;
    }
}
