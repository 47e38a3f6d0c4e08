namespace Jigsaw.Game.UI.Screens;

/// <summary>A screen's controller: the component on its root that holds its layer policy, its widgets and its listeners.</summary>
public class UICtrlBase : MsgBaseMonoBehaviour
{
    public Canvas? CtrlCanvas { get; set; }

    public LayerPriority CLayerPriority { get; set; }

    /// <summary>Stays visible under a screen that hides the others without force.</summary>
    public bool AlwaysShow { get; set; }

    public bool HideOtherLayerWhenThisOnTop { get; set; }

    public bool HideOtherLayerWhenThisOnTopByForce { get; set; }

    /// <summary>Keeps the screen out of the hiding rules and the back key, unless its style is <see cref="LayerType.Fixed"/>.</summary>
    public bool IsFixed { get; set; }

    public bool IsCanKeyBack { get; set; }

    public LayerState LayerState { get; set; } = LayerState.Show;

    public LayerType LayerStyle { get; set; }

    public UIViewBase? LayerUIViewBase { get; set; }

    public virtual void BindingComponent() { }
}
