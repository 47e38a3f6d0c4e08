namespace Jigsaw.Desktop.Windowing;

/// <summary>A way of getting pictures into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>Lets <paramref name="paint"/> draw, and shows the result.</summary>
    void Present(Painting paint);

    /// <summary>How the pictures reach the screen, for the log.</summary>
    string Route { get; }
}
