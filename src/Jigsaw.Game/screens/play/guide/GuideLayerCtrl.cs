namespace Jigsaw.Game.Screens.Play.Guide;

/// <summary>The parts of the guide's template. Its own object carries the darkening and the fading group.</summary>
public sealed class GuideLayerCtrl : UICtrlBase
{
    /// <summary>The continue button.</summary>
    public SceneObject makesureBtn { get; init; } = null!;

    /// <summary>What each step shows, by its <see cref="GuideType"/>.</summary>
    public List<SceneObject> explanRootList { get; init; } = [];

    /// <summary>The hand of the rotation step.</summary>
    public SceneObject mousePic { get; init; } = null!;

    /// <summary>The bubble with its tail pointing down, and pointing right.</summary>
    public Sprite?[] tipsSpr { get; init; } = [];
}

/// <summary>The play screen that the guide opens over, and the step to show at once, if any.</summary>
public sealed class GuideLayerParam : UIOpenViewParamsBase
{
    public BattleLayer? battleLayer { get; set; }
    public GuideData? guideData { get; set; }
}
