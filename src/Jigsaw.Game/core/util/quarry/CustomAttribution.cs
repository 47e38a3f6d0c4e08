namespace QuarryFramework.Attribution;

/// <summary>A value with optional hooks: one shapes every read, the other decides, from old and new, what a write stores.</summary>
public class CustomAttribution<T>(T initValue, Func<T, T>? getter = null, Func<T, T, T>? setter = null)
{
    T stored = initValue;

    public T Value
    {
        get => getter == null ? stored : getter(stored);
        set => stored = setter == null ? value : setter(stored, value);
    }
}
