namespace Jigsaw.Engine.Basics;

/// <summary>
/// A list of listeners that anyone may add to or clear. A failing listener is logged and the others still run.
/// Declare it as <c>{ get; } = new()</c>: a copied component starts without listeners.
/// </summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void Add(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Remove(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void Clear() => Listeners = null;
}

/// <inheritdoc/>
[NotCopied]
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(Listeners))
            Log.Guard(listener);
    }
}

/// <inheritdoc/>
[NotCopied]
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(Listeners))
            Log.Guard(value, listener);
    }
}
