namespace Jigsaw.Game.Puzzle.Model;

/// <summary>The puzzle being played: its grid, its parts, the edges and records of its pieces, and the board's tuning.</summary>
public sealed partial class CustomParam
{
    /// <summary>The height of the board's centre in the world.</summary>
    public const float BgPosY = 0.6f;

    public const byte JigsawShape = 0, SquareShape = 1;

    /// <summary>How many of <see cref="BlockCounts"/> are too small for parts. Their levels are negative.</summary>
    public const int SmallLevelCount = 4;

    /// <summary>Pieces, rows and columns of the current grid: the current part, or the whole picture.</summary>
    public static int MaxBlockCount = 12, MaxRow = 1, MaxCol = 1;

    /// <summary>Columns and rows of the whole picture.</summary>
    public static int worldCol, worldRow;

    /// <summary>The column and row of the whole picture at which the current part begins.</summary>
    public static int partToFristX, partToFristY;

    /// <summary>-4 for 12 pieces, up to 2 for 432.</summary>
    public static int diffcultyLevel = -1;

    /// <summary>A part's position: the top band from left to right, then the bottom band from left to right.</summary>
    public static int partIndex, lastPartIndex;

    public static byte ShapType;
    public static bool OpenRotate;

    /// <summary>The edge filter: the tray shows only pieces of the picture's border.</summary>
    public static bool isOnlyShowEdge;

    public static Vector2 CanvasSize;
    public static float CanvasScale;

    /// <summary>On the board: the whole picture, the room for the current grid, that grid, and one cell.</summary>
    public static Vector3 WorldBgSize, WorldSize, GameSize, BlockSize;

    /// <summary>The centre of cell 0 on the board.</summary>
    public static Vector3 FirstPos;

    /// <summary>The share of the picture that one cell shows.</summary>
    public static Vector2 BlockUvSize;

    public static float BlockUvDeviation;

    /// <summary>The view's width and, once a game is shown, the distance from its middle down to the tray.</summary>
    public static Vector3 outlineSize;

    /// <summary>Once a game is shown, the height of the title bar in the world.</summary>
    public static float upLine;

    /// <summary>The board's zoom, from 1 to <see cref="MaxCameraScale"/>.</summary>
    public static float CameraScale = 1;

    public static float MaxCameraScale = 1.5f;
    public static Vector3 CameraOffset;
    public static int DPIData;

    /// <summary>A piece nearer than this to its place, or to its place beside a neighbour, snaps in.</summary>
    public static float AutoAlign = 0.18f;

    /// <summary>Divides the screen's density to give the largest zoom.</summary>
    public static float ScaleSensitivity = 125;

    /// <summary>The gain of a pinch.</summary>
    public static float DargSensitivity = 0.92f;

    /// <summary>The vertical travel after which any drag on a tray piece is a pull.</summary>
    public static float DrageOutSensitvity = 0.2f;

    /// <summary>A drag on a tray piece is a pull while it goes sideways less than this many times as fast as upwards.</summary>
    public static float DrageOutAngleSensitivity = 1.3f;

    /// <summary>The width of a piece in the tray, in world units.</summary>
    public static float itemsclae = 0.5f;

    /// <summary>Shrinks a part, so that a strip of its neighbours shows.</summary>
    public static float partscale = 0.96f;

    public static bool isShowAdvert = true;

    /// <summary>The number of animations that must not be disturbed; see <see cref="IsRunningAction"/>.</summary>
    public static int actionCounts;

    // Shown by the developer console at most.
    public static float lightAlph = 0.15f, BackFixedSensitivity = 0.2f, zoominScale = 1.5f, Space;
    public static bool timescaleModel, isStartGame;
    public static Vector2 UIItemSize;
    public static GameType NowGameType;

    /// <summary>The piece counts on offer.</summary>
    public static readonly IReadOnlyList<int> BlockCounts = [12, 48, 63, 108, 192, 300, 432];

    /// <summary>Columns and rows of the whole picture at levels 0 to 2.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> blockPartData = [[16, 12], [20, 15], [24, 18]];

    /// <summary>Columns and rows of each part at levels 0 to 2, pair after pair, by position.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> blockPartCount =
    [
        [8, 6, 8, 6, 8, 6, 8, 6],
        [10, 7, 10, 7, 10, 8, 10, 8],
        [8, 9, 8, 9, 8, 9, 8, 9, 8, 9, 8, 9],
    ];

    /// <summary>The corners of a quad, in the order in which its coordinates are given.</summary>
    public static readonly IReadOnlyList<Vector2> UvNormal = [new(0, 0), new(1, 1), new(1, 0), new(0, 1)];

    /// <summary>The records of the current grid, by index.</summary>
    public static List<BlockParam> BlockParams
    {
        get => PerRun<Cut>.Value.Records;
        set => PerRun<Cut>.Value.Records = value;
    }

    /// <summary>The edge codes of every cell of the whole picture.</summary>
    public static List<int> ups => PerRun<Cut>.Value.Ups;

    public static List<int> rights => PerRun<Cut>.Value.Rights;
    public static List<int> downs => PerRun<Cut>.Value.Downs;
    public static List<int> lefts => PerRun<Cut>.Value.Lefts;

    /// <summary>Whether an animation holds back the tools. Setting it counts one more, or one fewer.</summary>
    public static bool IsRunningAction
    {
        get => actionCounts != 0;
        set => actionCounts = Math.Max(0, actionCounts + (value ? 1 : -1));
    }

    public static void ClearAction() => actionCounts = 0;

    public static void SetShapType(byte shapType) => ShapType = shapType;

    /// <summary>The place of a count in <see cref="BlockCounts"/>; 0 for any other count.</summary>
    public static int GetLevelIndexByCount(int count) => BlockCounts.Index().FirstOrDefault(level => level.Item == count).Index;

    sealed class Cut
    {
        public readonly List<int> Ups = [], Rights = [], Downs = [], Lefts = [];
        public List<BlockParam> Records = [];
    }
}
