namespace Jigsaw.Game.Content.Resources;

/// <summary>A caller who waits for a picture, and hears through its state callback if none will come.</summary>
sealed record Waiter<T>(Action<T> Action, Action<int, float>? State);

/// <summary>The callers who wait, by the name of what they wait for.</summary>
sealed class WaitingList<T>
{
    readonly Dictionary<string, List<Waiter<T>>> waiting = [];

    public bool Has(string name) => waiting.ContainsKey(name);

    public void Add(string name, Action<T> action, Action<int, float>? state)
    {
        waiting.TryAdd(name, []);
        waiting[name].Add(new(action, state));
    }

    public List<Waiter<T>> Take(string name) => waiting.Remove(name, out var callers) ? callers : [];

    public void Fail(string name) => Take(name).ForEach(caller => caller.State.Report(LoadState.Failed));
}
