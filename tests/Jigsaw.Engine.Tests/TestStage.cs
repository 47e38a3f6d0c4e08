/*
 * Gives each test its own stage and plays the device under it, with a fixed screen, a temporary
 * data folder and a fake clock. Tests move the stage on by frames through Step or Pass. Errors
 * logged meanwhile are collected, and Dispose fails the test if any are left, so a test that
 * expects errors has to call TakeErrors.
 */
using Microsoft.Extensions.Time.Testing;

namespace Jigsaw.Engine.Tests;

/// <summary>The base of tests that need an empty stage. An error that a test logs and does not take fails it.</summary>
public abstract class TestStage : IDevice, IDisposable
{
    readonly List<string> errors = [];

    protected TestStage() => Stage = NewStage();

    public Vector2 ScreenSize => new(1536, 2048);
    public string DataPath { get; } = Directory.CreateTempSubdirectory("jigsaw-").FullName;
    public string ContentPath => DataPath;
    public TimeProvider Time { get; } = new FakeTimeProvider();
    public string Locale { get; set; } = "";
    public bool IsNetworkReachable => true;

    protected Stage Stage { get; private set; }
    protected List<Uri> OpenedLinks { get; } = [];

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void Dispose()
    {
        Stage.Dispose();
        Directory.Delete(DataPath, recursive: true);
        GC.SuppressFinalize(this);
        // Comes last, because a failed assertion throws and would otherwise skip the clean-up.
        Assert.Empty(errors);
    }

    /// <summary>
    /// The data folder and the device stay the same, so the new stage finds what the old one saved.
    /// </summary>
    protected void Restart()
    {
        Stage.Dispose();
        Stage = NewStage();
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Stage.Step();
    }

    /// <summary>
    /// Rounds to whole frames; half a second is 30.
    /// </summary>
    protected void Pass(float seconds) => Step((int)MathF.Round(seconds * Clock.FramesPerSecond));

    protected string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    Stage NewStage()
    {
        var stage = new Stage(this);
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                errors.Add(entry.Text);
        };
        return stage;
    }
}
