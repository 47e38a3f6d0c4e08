/*
 * Shows the daily puzzles through the controller's operator and times each visit. The timing
 * started on showing must be ended on hiding, under the same position. Showing also hides the
 * lobby's bars and closes the recent progress layer.
 */
namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A picture for every day, month by month.</summary>
public sealed class DailyPuzzleLayerView(UIOpenViewParamsBase? param) : OperatedView<DailyPuzzleLayerCtrl>(ViewName, param)
{
    const string ViewName = "DailyPuzzleLayer";

    protected override Operator? Content => Ctrl.UIOperator;

    public override void ViewShowCallback()
    {
        base.ViewShowCallback();
        GameEvent.GetInstance().StartTiming(GamePosition.dailytime);
        HideLobbyBars();
        Manager.CloseView(typeof(RecentProgressLayer));
    }

    public override void ViewHideCallback() => GameEvent.GetInstance().EndTiming(GamePosition.dailytime);

    [BundledAsset(GameDef.ASSET_PATH_ROOT_LAYER_1, ViewName)]
    static SceneObject Template() => UIRootTemplate.ScreenRoot(ViewName, new DailyPuzzleLayerCtrl());
}
