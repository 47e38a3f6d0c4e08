namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The parts of the play screen's template.</summary>
public sealed class BattleLayerCtrl : UICtrlBase
{
    /// <summary>The edge button has a sorting order of its own, just above the screen's, so that a guide can lift it.</summary>
    public const int EdgeButtonOrder = BattleLayer.OpenOrder + 1;

    public SceneObject originalImageBtn { get; init; } = null!;
    public SceneObject noticeBtn { get; init; } = null!;
    public SceneObject edgeBtn { get; init; } = null!;
    public SceneObject putInAllBtn { get; init; } = null!;
    public SceneObject putOutAllBtn { get; init; } = null!;
    public SceneObject battleSettingBtn { get; init; } = null!;
    public Label timeText { get; init; } = null!;

    /// <summary>The title bar. Its pivot's height limits how far up pieces may lie.</summary>
    public Image titleImg { get; init; } = null!;

    /// <summary>Never drawn: its size says how often the table's covering repeats.</summary>
    public RawImage bgRImg { get; init; } = null!;

    /// <summary>Marks the board's centre.</summary>
    public SceneObject testTransform { get; init; } = null!;

    /// <summary>The tray.</summary>
    public SceneObject ScrollMain_ { get; init; } = null!;

    public TouchController touchController { get; init; } = null!;
    public BattlePauseSubLayerCtrl pauseSubLayerCtrl { get; init; } = null!;
    public Material[] shaders { get; init; } = [];

    /// <summary>The edge button's face with the filter off and on.</summary>
    public Sprite?[] edgeSprites { get; init; } = [];

    public Texture?[] bgcolorTexture { get; init; } = [];

    /// <summary>The template of the board.</summary>
    public SceneObject battleBgCtrl { get; init; } = null!;

    public SceneObject pauseTitleRoot { get; init; } = null!;
    public SceneObject backgroundRoot { get; init; } = null!;
    public SceneObject musicTextRoot { get; init; } = null!;
    public SceneObject soundTextRoot { get; init; } = null!;
    public SceneObject timerTextRoot { get; init; } = null!;

    /// <summary>The centre of the tray, which stands above the banner and the progress bar.</summary>
    public SceneObject scrollAnchors { get; init; } = null!;

    public SceneObject GMBtn { get; init; } = null!;
    public Image gameProgress { get; init; } = null!;

    /// <summary>The notice that there is no video to earn a hint with.</summary>
    public SceneObject noticeTextRoot { get; init; } = null!;
}
