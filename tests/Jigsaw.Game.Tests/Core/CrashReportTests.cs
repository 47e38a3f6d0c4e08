/*
 * Logs errors in a game that has only the exception manager and checks the report files it writes:
 * how many a run may produce, how they are numbered, and that a failure to write one does not set
 * off more.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class CrashReportTests : IDisposable
{
    readonly HeadlessGame game = new(new() { CreateScene = () => ExceptionManager.GetInstance() });

    public CrashReportTests() => game.Log.AllowErrors("trouble");

    string Folder => Path.Combine(game.DataPath, "Exception");

    /// <summary>
    /// The number of a report is what follows the last # in its file name.
    /// </summary>
    IEnumerable<int> ReportNumbers => Directory.GetFiles(Folder).Select(file => int.Parse(file.Split('#')[^1])).Order();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Twenty_errors_a_run_are_reported_and_the_numbers_go_on_after_a_restart()
    {
        Log.Warning("no report");
        Parallel.For(0, 25, _ => Log.Error("trouble"));
        // Of 25 errors logged in parallel 20 are reported, numbered 2 to 21 without gaps or
        // repeats, so the next run goes on with 22.
        Assert.Equal(Enumerable.Range(2, 20), ReportNumbers);

        game.Restart();
        Log.Exception(new InvalidOperationException("more trouble"));

        Assert.Equal([22], ReportNumbers);
        Assert.Contains("more trouble", File.ReadAllText(ExceptionManager.GetInstance().GetLastestFilePath()));
    }

    [Fact]
    public void A_report_that_cannot_be_written_neither_throws_nor_starts_another()
    {
        // Without its folder the report cannot be written.
        Directory.Delete(Folder);
        // Logs an error in answer to an Info line, in the midst of reporting, which must not start
        // a report of its own.
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Info)
                Log.Error("trouble while reporting");
        };

        ExceptionManager.GetInstance().AddExceptionMessage("trouble", "", LogLevel.Error);

        Assert.Equal(2, ExceptionManager.GetInstance().GetDataNum());
    }
}
