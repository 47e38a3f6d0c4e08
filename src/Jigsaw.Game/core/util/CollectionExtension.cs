using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Demo;

/// <summary>Map and list helpers. Elements are compared by value, texts by content and other objects by identity.</summary>
public static class CollectionExtension
{
    public static void AddOrReplace<K, V>(this IDictionary<K, V> map, K key, V value, Action<V>? disposeHandler = null)
    {
        if (map.TryGetValue(key, out V? old))
            disposeHandler?.Invoke(old);
        map[key] = value;
    }

    /// <summary>A new map that shares the values.</summary>
    [return: NotNullIfNotNull(nameof(map))]
    public static Dictionary<K, V>? Clone<K, V>(this Dictionary<K, V>? map) where K : notnull =>
        map == null ? null : new(map, map.Comparer);

    public static void RemoveElement<K, V>(this IDictionary<K, V> map, K key) => map.Remove(key);

    public static bool ContainElement<T>(this List<T> list, T value) => list.ContainElement(value, out _);

    /// <summary>Finds the first equal element. The index is 0 when there is none.</summary>
    public static bool ContainElement<T>(this List<T> list, T value, out int index)
    {
        int found = Attempt.Get(() => list.FindIndex(element => AreEqual(element, value)), -1);
        index = Math.Max(found, 0);
        return found >= 0;
    }

    public static bool RemoveElement<T>(this List<T> list, T value)
    {
        if (!list.ContainElement(value, out int index))
            return false;
        list.RemoveAt(index);
        return true;
    }

    /// <summary>The nodes that hold the value, or null when the list is empty.</summary>
    public static List<LinkedListNode<T>>? FindElementNode<T>(this LinkedList<T> list, T value, bool firstOnly = false) =>
        Attempt.Get(() => list.Count == 0 ? null : NodesHolding(list, value, firstOnly), null);

    /// <summary>Removes the nodes that hold the value. Gives true also when there were none.</summary>
    public static bool RemoveElement<T>(this LinkedList<T> list, T value, bool firstOnly = false) =>
        Attempt.Run(() => NodesHolding(list, value, firstOnly).ForEach(list.Remove));

    /// <summary>Empties the queue into an array, or gives null when it was empty.</summary>
    public static T[]? GetAllElementsInArray<T>(this ConcurrentQueue<T> queue)
    {
        List<T> taken = [];
        while (queue.TryDequeue(out T? element))
            taken.Add(element);
        return taken.Count == 0 ? null : [.. taken];
    }

    internal static bool AreEqual<T>(T? x, T? y) =>
        typeof(T).IsValueType || typeof(T).IsAssignableFrom(typeof(string))
            ? EqualityComparer<T>.Default.Equals(x, y)
            : ReferenceEquals(x, y);

    static List<LinkedListNode<T>> NodesHolding<T>(LinkedList<T> list, T value, bool firstOnly)
    {
        List<LinkedListNode<T>> nodes = [];
        for (LinkedListNode<T>? node = list.First; node != null && !(firstOnly && nodes.Count > 0); node = node.Next)
        {
            if (AreEqual(node.Value, value))
                nodes.Add(node);
        }
        return nodes;
    }
}
