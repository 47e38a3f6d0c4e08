namespace GameFrameWork;

/// <summary>Stands for the message bus in the scene.</summary>
public sealed class MessengerHelper : Component;
