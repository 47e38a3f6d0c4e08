/*
 * Draws the activities screen through the operator its controller holds, and brings the lobby's
 * bars back each time it is shown, since a screen such as the daily puzzles hides them.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The lobby's list of activities, such as the daily puzzles.</summary>
public sealed class ActivitiesLayerView(UIOpenViewParamsBase? param) : OperatedView<ActivitiesLayerCtrl>(ViewName, param)
{
    const string ViewName = "ActivitiesLayer";

    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewShowCallback()
    {
        base.ViewShowCallback();
        ShowLobbyBars();
    }

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new ActivitiesLayerCtrl());
}
