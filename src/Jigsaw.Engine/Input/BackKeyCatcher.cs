namespace Jigsaw.Engine.Input;

/// <summary>Keeps the back key from the game while it runs, for a modal overlay. The frontmost one gets the key.</summary>
public sealed class BackKeyCatcher : Component
{
    public Signal Pressed { get; } = new();

    protected override void OnEnable() => InputDispatcher.Current.BackKeyCatchers.Add(this);

    protected override void OnDisable() => InputDispatcher.Current.BackKeyCatchers.Remove(this);
}
