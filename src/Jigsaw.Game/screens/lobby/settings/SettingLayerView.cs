namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The settings, on a panel over the lobby.</summary>
public sealed class SettingLayerView : UIViewBase
{
    const string ViewName = "SettingLayer";

    public SettingLayerView(UIOpenViewParamsBase? param) : base(ViewName, null) { }

    public WebViewTools webViewTools { get; private set; } = null!;

    SettingLayerCtrl Ctrl => (SettingLayerCtrl)CtrlBase;

    public override void ViewShowCallback()
    {
        Ctrl.UIOperator.RefreshContent(0);
        Ctrl.UIOperator.OpenPanel();
    }

    public override void OnClose()
    {
        Ctrl.UIOperator.Dispose();
        base.OnClose();
    }

    public override void OnBack() => OnClose();

    protected override void LoadSuccess()
    {
        Ctrl.UIOperator = new(this);
        webViewTools = ViewRoot.GetOrAdd<WebViewTools>();
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new SettingLayerCtrl());
}

/// <summary>The settings' layer policy: the lobby stays visible behind them.</summary>
public sealed class SettingLayerCtrl : UICtrlBase
{
    public SettingLayerCtrl()
    {
        CLayerPriority = LayerPriority.PriorityShop_30;
        IsCanKeyBack = true;
    }

    public SettingUIOperator UIOperator { get; set; } = null!;
}
