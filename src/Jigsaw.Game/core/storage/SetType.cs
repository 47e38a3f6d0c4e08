namespace Jigsaw.Game.Core.Storage;

/// <summary>The kind of a value in the SQLite store. The numbers are stored.</summary>
public enum SetType
{
    BOOL = 1,
    INT = 2,
    LONG = 3,
    FLOAT = 4,
    DOUBLE = 5,
    TEXT = 6,
    BLOB = 7,

    /// <summary>Only in the writer's queue, never in the table.</summary>
    DELETE = 8,
}
