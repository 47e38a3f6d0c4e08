namespace Jigsaw.Game.Puzzle.Pieces;

/// <summary>The render layers of pieces, back to front. The play screen gives each its place among its bars.</summary>
public static class PieceLayers
{
    public const string Marker = "NoticeBlock";
    public const string Board = "Block";
    public const string Tray = "ScrollBlock";

    /// <summary>Pieces that are held or flying.</summary>
    public const string Lifted = "SelectBlock";

    public const string AboveAll = "HighestUI";
}
