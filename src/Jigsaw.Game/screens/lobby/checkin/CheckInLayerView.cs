namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The popup with the daily reward. While it is shown, the other start popups wait.</summary>
public sealed class CheckInLayerView(UIOpenViewParamsBase? param) : OperatedView<CheckInLayerCtrl>(ViewName, param)
{
    const string ViewName = "DailyCheckInLayer";

    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewHideCallback() => PopupSystemManager.GetInstance().UnRegisterPopup(nameof(CheckInLayerView));

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new CheckInLayerCtrl());
}
