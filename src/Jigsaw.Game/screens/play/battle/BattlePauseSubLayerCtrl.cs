namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The parts of the pause panel.</summary>
public sealed class BattlePauseSubLayerCtrl : UISubCtrlBase
{
    public SceneObject closeBtn { get; init; } = null!;
    public SceneObject restartBtn { get; init; } = null!;
    public SceneObject exitBtn { get; init; } = null!;

    /// <summary>The help button.</summary>
    public SceneObject noticeBtn { get; init; } = null!;

    /// <summary>The carousel of the table's coverings.</summary>
    public SceneObject enhanceScrollView { get; init; } = null!;

    public FadeGroup pauseCanvas { get; init; } = null!;
    public ToggleBtnCommonCtrl toggleCtrl { get; init; } = null!;
    public SceneObject rootTrans { get; init; } = null!;
    public MakeSureRestartLayerSubCtrl makesureCtrl { get; init; } = null!;
}
