/*
 * Checks that dates in the log and in crash reports don't depend on the system's calendar. The
 * culture is switched before the game starts and put back at the end, even after a failure.
 */
using System.Globalization;

namespace Jigsaw.Game.Tests.Core;

public sealed class SystemCalendarTests
{
    /// <summary>
    /// These cultures don't use the Gregorian calendar by default. In the Thai one, 2026 would be
    /// written as 2569.
    /// </summary>
    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void The_log_and_the_crash_reports_write_dates_in_one_form_whatever_calendar_the_system_uses(string culture)
    {
        CultureInfo system = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            using HeadlessGame game = new(new() { CreateScene = () => ExceptionManager.GetInstance() });
            game.Log.AllowErrors("trouble");
            // The log entry checked below is written when the time has been verified.
            game.RunUntil(() => TimeCorrectionTool.Instance.IsVerified);
            Log.Error("trouble");

            const string Started = "2026-03-10 12:00:";
            Assert.Contains(game.Log.Entries, entry => entry.Text.StartsWith("Time Verified Succeed " + Started, StringComparison.Ordinal));
            Assert.StartsWith(Started, File.ReadAllText(ExceptionManager.GetInstance().GetLastestFilePath()), StringComparison.Ordinal);
        }
        finally
        {
            CultureInfo.CurrentCulture = system;
        }
    }
}
