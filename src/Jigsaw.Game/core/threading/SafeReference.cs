namespace Demo;

/// <summary>A value that any thread may read and write whole.</summary>
public sealed class SafeReference<T>(T? initial = default)
{
    readonly Lock Lock = new();
    T? _value = initial;

    public T? Value
    {
        get
        {
            lock (Lock)
                return _value;
        }
        set
        {
            lock (Lock)
                _value = value;
        }
    }
}
