namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The tutorial's puzzle, which the builder cuts from one of the built-in pictures.</summary>
static class TutorialSample
{
    public const string PackageID = "1";
    public const int PictureIndex = 4;

    /// <summary>The picture without its two middle pieces.</summary>
    public const string Board = "p1";

    /// <summary>The side of a piece's sprite, as a share of the picture's width.</summary>
    public const float PieceShare = 0.371f;

    public static Piece FirstPiece => new("p2", new(3 / 8f, 0.5f));

    public static Piece SecondPiece => new("p3", new(5 / 8f, 0.5f));

    /// <param name="Slot">The middle of its slot, in shares of the picture.</param>
    public readonly record struct Piece(string Sprite, Vector2 Slot);
}
