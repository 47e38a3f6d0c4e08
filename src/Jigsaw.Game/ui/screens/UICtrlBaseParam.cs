/*
 * Carries layer settings that ApplyTo copies onto a controller just added to a screen's root. This
 * must happen before the view finishes loading, which reads the priority and state from the
 * controller.
 */
namespace Jigsaw.Game.UI.Screens;

/// <summary>The layer policy for a template that has no controller.</summary>
public sealed class UICtrlBaseParam
{
    public LayerPriority CLayerPriority { get; init; }
    public bool AlwaysShow { get; init; }
    public bool HideOtherLayerWhenThisOnTop { get; init; }
    public bool HideOtherLayerWhenThisOnTopByForce { get; init; }
    public bool IsFixed { get; init; }
    public bool IsCanKeyBack { get; init; }
    /// <summary>
    /// Without this initialiser an omitted state would be Default, which does not count as shown.
    /// </summary>
    public LayerState LayerState { get; init; } = LayerState.Show;
    public LayerType LayerStyle { get; init; }

    public void ApplyTo(UICtrlBase ctrl)
    {
        ctrl.CLayerPriority = CLayerPriority;
        ctrl.AlwaysShow = AlwaysShow;
        ctrl.HideOtherLayerWhenThisOnTop = HideOtherLayerWhenThisOnTop;
        ctrl.HideOtherLayerWhenThisOnTopByForce = HideOtherLayerWhenThisOnTopByForce;
        ctrl.IsFixed = IsFixed;
        ctrl.IsCanKeyBack = IsCanKeyBack;
        ctrl.LayerState = LayerState;
        ctrl.LayerStyle = LayerStyle;
    }
}
