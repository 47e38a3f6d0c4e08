namespace Jigsaw.Game.Content.Resources;

/// <summary>The pictures that all the built-in daily months draw on, so that no month needs files of its own.</summary>
public static class DailyPool
{
    public const int Size = 92;

    const int LongestMonth = 31;

    /// <summary>The pool's files are those of a built-in package of this name.</summary>
    internal static readonly PackageRow Files = new("daily", "daily_local", Size, HasLocalCover: true, IsDailyMonth: false);

    /// <summary>The pool's picture for a day, counted from 0. Saved puzzles rely on this never changing.</summary>
    public static int NumberOf(string packageId, int day) =>
        (int)((uint)((packageId.IntTryParse(out int id) ? id : 0) * LongestMonth + day) % Size);
}
