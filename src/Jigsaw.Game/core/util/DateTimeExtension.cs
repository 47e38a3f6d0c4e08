namespace Demo;

/// <summary>Compares dates by the calendar, whatever their time of day.</summary>
public static class DateTimeExtension
{
    const int DaysPerWeek = 7;

    public static bool IsSameDay(this DateTime a, DateTime b) => a.Date == b.Date;

    public static bool IsSameMonth(this DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month;

    /// <summary>Weeks begin on Monday.</summary>
    public static bool IsSameWeek(this DateTime a, DateTime b) => MondayOf(a).IsSameDay(MondayOf(b));

    static DateTime MondayOf(DateTime date) => date.AddDays(-((date.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));
}
