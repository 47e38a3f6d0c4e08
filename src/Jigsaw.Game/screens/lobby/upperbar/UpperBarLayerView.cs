namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The band along the top of the lobby. The screens under it switch its slots through <see cref="UpperBarOperator"/>.</summary>
public sealed class UpperBarLayerView : UIViewBase
{
    const string ViewName = "UpperBarLayer";

    public UpperBarLayerView(UIOpenViewParamsBase? param) : base(ViewName, null) { }

    UpperBarLayerCtrl Ctrl => (UpperBarLayerCtrl)CtrlBase;

    public override void OnClose()
    {
        Ctrl.UIOperator?.Dispose();
        base.OnClose();
    }

    protected override void LoadSuccess() => Ctrl.UIOperator = new(this);

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new UpperBarLayerCtrl());
}

/// <summary>The upper bar's layer policy. Being fixed, it is passed over by the hiding rules and the back key.</summary>
public sealed class UpperBarLayerCtrl : UICtrlBase
{
    public UpperBarLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityMain_10;
        AlwaysShow = true;
        IsFixed = true;
        IsCanKeyBack = true;
    }

    public UpperBarOperator? UIOperator { get; set; }
}
