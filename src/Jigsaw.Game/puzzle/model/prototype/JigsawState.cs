namespace Jigsaw.Game.Puzzle.Model.Prototype;

/// <summary>How far a piece of the grid puzzle has come.</summary>
public enum JigsawState { InInventory, InGame, GetTargetPosition }
