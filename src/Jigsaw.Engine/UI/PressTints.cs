namespace Jigsaw.Engine.UI;

/// <summary>The colours by which a control's graphic is multiplied in each of its states.</summary>
/// <param name="Highlighted">Selected but not pressed.</param>
/// <param name="Multiplier">Scales all four; above 1 it brightens.</param>
public readonly record struct PressTints(
    Color Normal, Color Highlighted, Color Pressed, Color Disabled, float Multiplier = 1, float FadeSeconds = 0.1f)
{
    public static PressTints Default => new(Color.White, Color.White, new(0.8f, 0.8f, 0.8f), new(0.8f, 0.8f, 0.8f, 0.5f));

    /// <summary>For a control that looks the same in every state.</summary>
    public static PressTints None => new(Color.White, Color.White, Color.White, Color.White);
}
