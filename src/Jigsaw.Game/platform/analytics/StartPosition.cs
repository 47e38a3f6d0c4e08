namespace Jigsaw.Game.Platform;

/// <summary>How a puzzle was entered. A value's name is the location of the start event.</summary>
public enum StartPosition { start, progressing, completed, unfinished, next }
