/*
 * Runs the game as a separate process that is expected to end by itself, and checks its exit code
 * and what it prints. Help and version must succeed, while bad options, a missing display and
 * unreadable settings must each be refused through AssertRefuses, which the window tests share.
 */
using Jigsaw.Testing.Windowed;

namespace Jigsaw.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class ProgramTests : IDisposable
{
    readonly TemporaryFolder data = new();

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.")]
    public void Help_and_version_need_no_display(string option, string expected)
    {
        ProgramResult result = GameProcess.Run(option);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains(expected, result.Output);
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--screen wide", "'tablet'")]
    [InlineData("--screen", "--screen")]
    [InlineData("--data-dir /dev/null/saves", "Cannot write")]
    public void A_bad_option_gives_one_line(string arguments, string expected) => AssertRefuses(expected, arguments.Split(' '));

    [Fact]
    public void A_missing_display_gives_one_line() => AssertRefuses("no display", "--data-dir", data.FullPath);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bad_settings_file_gives_one_line(bool isFolder)
    {
        // A folder in the file's place cannot be opened at all, while the broken text opens but
        // does not parse. Both must be reported ahead of the missing display, which the same
        // arguments run into when the settings are fine.
        if (isFolder)
            Directory.CreateDirectory(data.PathOf(GameSettings.FileName));
        else
            File.WriteAllText(data.PathOf(GameSettings.FileName), "{ broken");

        AssertRefuses(GameSettings.FileName, "--data-dir", data.FullPath);
    }

    public void Dispose() => data.Dispose();

    internal static void AssertRefuses(string expected, params string[] arguments)
    {
        ProgramResult result = GameProcess.Run(arguments);

        Assert.InRange(result.ExitCode, 1, 2);
        // Single fails on a second line, so a stack trace after the message would not pass.
        Assert.Contains(expected, Assert.Single(result.Errors.TrimEnd().Split('\n')));
    }
}
