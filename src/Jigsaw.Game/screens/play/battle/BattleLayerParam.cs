namespace Jigsaw.Game.Screens.Play.Battle;

/// <summary>The puzzle that the play screen opens with. The screen writes into it while it runs.</summary>
public sealed class BattleLayerParam : UIOpenViewParamsBase
{
    public const int FewestPieces = 12;

    /// <summary>The name of the package's type for analytics; the screen looks it up when it is empty.</summary>
    public string packageType { get; set; } = "";

    public string packageID { get; set; } = null!;
    public int imageIndex { get; set; }
    public bool isRotation { get; set; }

    /// <summary>The number of pieces of the whole picture.</summary>
    public int hardLevelCount { get; set; } = FewestPieces;

    public byte partIndex { get; set; }

    /// <summary>The shape of the pieces.</summary>
    public byte shapModuel { get; set; }

    /// <summary>The table's covering, counted from 1.</summary>
    public int backgroundColor { get; set; } = 1;

    public ImageGameType gameType { get; set; }
    public StartPosition viewType { get; set; }

    /// <summary>The stars that finishing pays.</summary>
    public int startGift { get; set; }

    public int coinGift { get; set; }

    /// <summary>The picture. The play screen owns it, and hands it on to the completion screen.</summary>
    public Texture? bigmap { get; set; }

    /// <summary>The pieces' artwork, if the screen before has begun to load it. The play screen takes it over.</summary>
    public BlockBgControl? artwork { get; set; }

    /// <summary>The pieces of a saved game, in their order.</summary>
    public List<BlockParam> allBlockParams { get; set; } = [];

    /// <summary>The seconds of a saved game.</summary>
    public int timeCount { get; set; }
}
