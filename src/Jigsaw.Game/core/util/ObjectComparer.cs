namespace Demo;

/// <summary>Compares value types by value and everything else, texts included, by identity.</summary>
public class ObjectComparer<T> : IEqualityComparer<T>
{
    public Func<T?, T?, bool> CompareFunction { get; set; } =
        typeof(T).IsValueType ? EqualityComparer<T>.Default.Equals : (x, y) => ReferenceEquals(x, y);

    public static ObjectComparer<T> GetComparer() => new();

    public bool Equals(T? x, T? y)
    {
        try
        {
            return CompareFunction(x, y);
        }
        catch (Exception error)
        {
            Log.Info($"Unable to compare, please check the code \n {error}");
            return false;
        }
    }

    public int GetHashCode(T obj) => obj?.GetHashCode() ?? 0;
}
