namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The coin shop, which lies over the screen that it was opened from.</summary>
public sealed class ShopLayerView(UIOpenViewParamsBase? param) : OperatedView<ShopLayerCtrl>(ViewName, param)
{
    const string ViewName = "ShopLayer";

    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewShowCallback() => Ctrl.UIOperator?.RefreshContent(0);

    protected override void LoadSuccess() => Ctrl.BindingComponent();

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new ShopLayerCtrl());
}
