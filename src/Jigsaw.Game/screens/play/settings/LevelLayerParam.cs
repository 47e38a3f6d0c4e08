namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The picture that the settings screen opens for, and the choices made there.</summary>
public sealed class LevelLayerParam : UIOpenViewParamsBase
{
    public string packageId { get; set; } = null!;
    public int imageIndex { get; set; }
    public ImageGameType imageGameType { get; set; }
    public StartPosition viewType { get; set; }
    public bool isRotation { get; set; }

    /// <summary>The number of pieces.</summary>
    public int levelCount { get; set; }

    public byte shapType { get; set; }
}
