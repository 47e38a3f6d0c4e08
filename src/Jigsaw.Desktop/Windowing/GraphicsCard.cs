namespace Jigsaw.Desktop.Windowing;

/// <summary>
/// Tells whether OpenGL is worth using. Where the processor only imitates a graphics card, drawing on it directly is several
/// times faster and takes far less memory.
/// </summary>
static class GraphicsCard
{
    static readonly IReadOnlyList<string> LinuxDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg", "/dev/mali0"];
    static readonly IReadOnlyList<string> Imitations = ["llvmpipe", "softpipe", "swrast", "Software", "GDI Generic", "Basic Render"];

    /// <summary>Asked first, because merely loading an imitation slows the start.</summary>
    public static bool MayExist => Wish ?? (!OperatingSystem.IsLinux() || LinuxDevices.Any(Path.Exists));

    // JIGSAW_OPENGL=1 takes any OpenGL, and JIGSAW_OPENGL=0 none.
    static bool? Wish => Environment.GetEnvironmentVariable("JIGSAW_OPENGL") switch { "1" => true, "0" => false, _ => null };

    /// <param name="renderer">The name that OpenGL gives for what draws.</param>
    public static bool IsWorthUsing(string renderer) => Wish ?? !Imitations.Any(renderer.Contains);
}
