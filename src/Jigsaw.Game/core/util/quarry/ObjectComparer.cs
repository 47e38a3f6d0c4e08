namespace QuarryFramework;

/// <summary>Like <see cref="Demo.ObjectComparer{T}"/>, but it compares texts by their content.</summary>
public sealed class ObjectComparer<T> : Demo.ObjectComparer<T>
{
    public ObjectComparer() => CompareFunction = Demo.CollectionExtension.AreEqual;

    public static new ObjectComparer<T> GetComparer() => new();
}
