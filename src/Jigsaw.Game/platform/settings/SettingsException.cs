namespace Jigsaw.Game.Platform;

/// <summary>A settings file that cannot be used. The message is one line that says what to do.</summary>
public sealed class SettingsException(string message) : Exception(message);
