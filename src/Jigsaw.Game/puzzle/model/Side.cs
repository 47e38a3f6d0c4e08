namespace Jigsaw.Game.Puzzle.Model;

/// <summary>The sides of a piece or of the screen, clockwise.</summary>
public enum Side { Up, Right, Down, Left }
