namespace Jigsaw.Game.Core.Startup;

/// <summary>A diagnostic that can be added to the scene: it logs the screen's density and notes when frames began.</summary>
public sealed class FrameRate : Component
{
    public double m_LastUpdateShowTime { get; private set; }

    protected override void OnCreate() => Log.Info($"Dpi:{Screen.Dpi}");

    protected override void OnStart() => m_LastUpdateShowTime = Clock.RealSeconds;
}
