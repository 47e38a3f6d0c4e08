namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The band along the top of the lobby. The screens under it switch its slots through <see cref="UpperBarOperator"/>.</summary>
public sealed class UpperBarLayerView(UIOpenViewParamsBase? param) : OperatedView<UpperBarLayerCtrl>(ViewName, param)
{
    const string ViewName = "UpperBarLayer";

    protected override Operator? Content => Ctrl.UIOperator;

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
