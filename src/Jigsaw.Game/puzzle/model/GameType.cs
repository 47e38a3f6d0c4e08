namespace Jigsaw.Game.Puzzle.Model;

/// <summary>The kinds of game.</summary>
public enum GameType { Normal, Local, DailyChallenge }
