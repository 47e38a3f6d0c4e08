namespace Jigsaw.Builder.Packages;

/// <summary>What the game offers month by month, as <c>assets/calendar.json</c> has it.</summary>
sealed record GameCalendar(GameCalendar.DailyMonths Daily, GameCalendar.SeasonPlan Seasons)
{
    /// <summary>Whole months, the last of which ends when <paramref name="Until"/> begins.</summary>
    public abstract record Period(DateOnly From, DateOnly Until)
    {
        public IEnumerable<DateOnly> Months()
        {
            for (DateOnly month = From; month < Until; month = month.AddMonths(1))
                yield return month;
        }
    }

    public sealed record DailyMonths(int FirstId, DateOnly From, DateOnly Until) : Period(From, Until);

    /// <summary>Every month is a season with the same steps.</summary>
    public sealed record SeasonPlan(DateOnly From, DateOnly Until, IReadOnlyList<Step> Steps, Bank Bank) : Period(From, Until);

    /// <param name="Package">The reward is a milestone package; those take turns.</param>
    public sealed record Step(int Stars, int Coins = 0, int Hints = 0, bool Package = false);

    /// <summary>Pays so many coins for so many stars beyond the last step, up to a cap.</summary>
    public sealed record Bank(int Stars, int Coins, int Cap);
}
