namespace Jigsaw.Engine.Input;

/// <summary>The key that goes back: Esc on a desktop.</summary>
public static class BackKey
{
    /// <summary>True throughout the frame of a press that no <see cref="BackKeyCatcher"/> took.</summary>
    public static bool WasPressed => InputDispatcher.Current.BackWasPressed;
}
