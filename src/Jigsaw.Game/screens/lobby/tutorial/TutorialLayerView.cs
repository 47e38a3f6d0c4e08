namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A newcomer's first screen: dragging and zooming, tried on a puzzle that lacks two pieces.</summary>
public sealed class TutorialLayerView(UIOpenViewParamsBase? param) : UIViewBase(ViewName, param)
{
    const string ViewName = "TutorialLayer";
    const float MultiTouchDelaySeconds = 1;

    TutorialLayerCtrl Ctrl => (TutorialLayerCtrl)CtrlBase;

    public override void ViewShowCallback() => Ctrl.After(MultiTouchDelaySeconds, () => Touches.MultiTouch = true);

    public override void Dispose()
    {
        Touches.MultiTouch = false;
        Ctrl.UIOperator?.Dispose();
        base.Dispose();
    }

    protected override void LoadSuccess()
    {
        Ctrl.UIOperator = new(this);
        Manager.HideViewAndCache(typeof(MenuLayer));
        Manager.HideViewAndCache(typeof(UpperBarLayerView));
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new TutorialLayerCtrl());
}

/// <summary>The tutorial's layer policy. It takes the wheel wherever the pointer is, so that nobody has to aim.</summary>
public sealed class TutorialLayerCtrl : UICtrlBase, IWheelListener
{
    public TutorialLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityMain_10;
        HideOtherLayerWhenThisOnTop = true;
        LayerStyle = LayerType.Main;
    }

    public TutorialOperator? UIOperator { get; set; }

    public void OnWheel(PointerEvent pointer) => UIOperator?.PuzzlePanel.Zoom(pointer.Wheel.Y);
}
