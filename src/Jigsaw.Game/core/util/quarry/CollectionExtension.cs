/*
 * Passes each call on to the extension method of the same name, and keeps no logic or state of its
 * own. The methods here have no "this" on their first parameter, so "map.Clone()" and its like
 * bind to the shared extensions; with it, these would be found first and call themselves without
 * end.
 */
using System.Collections.Concurrent;

namespace QuarryFramework;

/// <summary>The framework's older name for <see cref="Demo.CollectionExtension"/>.</summary>
public static class CollectionExtension
{
    public static void AddOrReplace<K, V>(IDictionary<K, V> map, K key, V value, Action<V>? disposeHandler = null) =>
        map.AddOrReplace(key, value, disposeHandler);

    /// <summary>
    /// A null map is passed on as an argument, so the extension method decides what comes back.
    /// </summary>
    public static Dictionary<K, V>? Clone<K, V>(Dictionary<K, V>? map) where K : notnull => map.Clone();
    public static void RemoveElement<K, V>(IDictionary<K, V> map, K key) => map.RemoveElement(key);
    public static bool ContainElement<T>(List<T> list, T value) => list.ContainElement(value);
    public static bool ContainElement<T>(List<T> list, T value, out int index) => list.ContainElement(value, out index);
    public static bool RemoveElement<T>(List<T> list, T value) => list.RemoveElement(value);
    public static bool RemoveElement<T>(LinkedList<T> list, T value, bool firstOnly) => list.RemoveElement(value, firstOnly);
    public static T[]? GetAllElementsInArray<T>(ConcurrentQueue<T> queue) => queue.GetAllElementsInArray();

    public static List<LinkedListNode<T>>? FindElementNode<T>(LinkedList<T> list, T value, bool firstOnly) =>
        list.FindElementNode(value, firstOnly);
}
