namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Which coin counter the offer belongs to.</summary>
public sealed class VideoOrShopLayerParam : UIOpenViewParamsBase
{
    public const int UpperBar = 1;

    /// <summary>The package preview's counter, if that screen is open.</summary>
    public const int Preview = 2;

    /// <summary>The counter whose icon is <see cref="TargetObj"/>.</summary>
    public const int OwnCounter = 3;

    public int Pos { get; set; }

    /// <summary>The counter's coin icon.</summary>
    public SceneObject? TargetObj { get; set; }

    /// <summary>The counter's number. The popup finds it by itself.</summary>
    public Label? NumText { get; set; }
}
