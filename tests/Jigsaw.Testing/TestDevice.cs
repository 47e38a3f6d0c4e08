namespace Jigsaw.Testing;

/// <summary>A machine whose clock, network and language a test controls. It outlasts restarts of the game.</summary>
public sealed class TestDevice(HeadlessOptions options, string dataPath) : IDevice
{
    /// <summary>Change it only between a quit and the restart.</summary>
    public Vector2 ScreenSize { get; set; } = options.Screen.Pixels();

    public string DataPath { get; } = dataPath;

    public string ContentPath { get; } = options.ContentPath;

    public TestClock Time { get; } = new(options.StartTime, options.TimeZone);

    public string Locale { get; set; } = options.Locale;

    public bool IsNetworkReachable { get; set; } = true;

    public List<Uri> OpenedLinks { get; } = [];

    TimeProvider IDevice.Time => Time;

    public void OpenLink(Uri address) => OpenedLinks.Add(address);
}
