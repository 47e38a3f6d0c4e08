namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The settings, on a panel over the lobby.</summary>
public sealed class SettingLayerView(UIOpenViewParamsBase? param) : OperatedView<SettingLayerCtrl>(ViewName, param)
{
    const string ViewName = "SettingLayer";

    public WebViewTools webViewTools { get; private set; } = null!;

    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewShowCallback()
    {
        Ctrl.UIOperator.RefreshContent(0);
        Ctrl.UIOperator.OpenPanel();
    }

    protected override void LoadSuccess()
    {
        Ctrl.UIOperator = new(this);
        // The privacy page can outlast this screen, and its buttons must still be answered.
        webViewTools = Manager.GetUIViewRoot().GetOrAdd<WebViewTools>();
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
