namespace Jigsaw.Game.Core.Startup;

/// <summary>A component that does nothing, to try things out on.</summary>
public sealed class BitTest : Component
{
    public string abc { get; set; } = "333333";
}
