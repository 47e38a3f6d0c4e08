/*
 * Lets a game record track the UI elements bound to it, in two maps of lists: one keyed by
 * operator type, one by the element's own class. Elements are added and removed through the public
 * overloads, and `RefreshAllBindUI` redraws the living ones. Parking takes elements off the
 * record, unbinds them and sends those in normal state to the cache; `Dispose` does this for all
 * of them. Elements destroyed elsewhere are not reported here, so `Living` sweeps them out
 * whenever a list is looked up, added to or removed from.
 */
using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.Data.Records;

/// <summary>The base of the game's records. It knows the elements that show it, to redraw or park them.</summary>
public abstract class DataProto<Data> : ILiving where Data : DataProto<Data>
{
    // By the name of their operator, and by the name of their own class. No list stays empty.
    readonly Dictionary<string, List<UIElementBase>> UIBindInstances = [];
    /// <summary>
    /// Keys are type names without their namespace, so two types of the same name would share a
    /// list.
    /// </summary>
    readonly Dictionary<string, List<UIElementBase>> GenericInstances = [];

    public virtual string ID { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    public void AddUIInstance<P>(DataBindUI<Data, P> element) where P : Operator => Add(UIBindInstances, typeof(P).Name, element);

    /// <summary>
    /// Filed under the runtime class. A lookup by a base class therefore finds nothing.
    /// </summary>
    public void AddUIInstance(DataBindUI<Data> element) => Add(GenericInstances, element.GetType().Name, element);

    public void RemoveUIInstance<P>(DataBindUI<Data, P> element) where P : Operator => Remove(UIBindInstances, typeof(P).Name, element);

    public void RemoveUIInstance(DataBindUI<Data> element) => Remove(GenericInstances, element.GetType().Name, element);

    public void RemoveAndCacheUI(string operatorName) => Park(UIBindInstances, operatorName);

    public void RemoveAndCacheUI<P>() where P : Operator => RemoveAndCacheUI(typeof(P).Name);

    public void RemoveAndCacheUI(DataBindUI<Data> element)
    {
        // An element this record does not list is left as it is, neither unbound nor hidden.
        if (Remove(GenericInstances, element.GetType().Name, element))
            Park(element);
    }

    public void RemoveAndCacheGenericUI<T>() where T : DataBindUI<Data> => Park(GenericInstances, typeof(T).Name);

    /// <summary>
    /// False when there is no element, more than one, or one that is not a `T`.
    /// </summary>
    public bool TryGetUIInstance<P, T>([NotNullWhen(true)] out T? element) where P : Operator where T : UIElementBase =>
        (element = Single(UIBindInstances, typeof(P).Name) as T) is not null;

    public bool TryGetUIInstance<T>([NotNullWhen(true)] out T? element) where T : UIElementBase =>
        (element = Single(GenericInstances, typeof(T).Name) as T) is not null;

    public bool TryGetUIInstances<T>([NotNullWhen(true)] out List<T>? list) where T : UIElementBase =>
        (list = Living(GenericInstances, typeof(T).Name)?.OfType<T>().ToList()) is not null;

    /// <summary>
    /// The operator alone decides the result: if it has living elements but none is a `T`, this
    /// gives true with an empty list.
    /// </summary>
    public bool TryGetUIInstances<P, T>([NotNullWhen(true)] out List<T>? list) where P : Operator where T : UIElementBase =>
        (list = Living(UIBindInstances, typeof(P).Name)?.OfType<T>().ToList()) is not null;

    public void RefreshAllBindUI()
    {
        // Works on a copy, since a redraw may bind or remove elements, and changing a list while
        // it is enumerated throws.
        foreach (UIElementBase element in UIBindInstances.Values.Concat(GenericInstances.Values).SelectMany(list => list).ToArray())
        {
            // An earlier redraw in this loop may have ended this element.
            if (element.IsAlive())
                element.RefreshUI();
        }
    }

    public virtual void Dispose()
    {
        // `Park` removes the key from the map, so the loop runs over a copy of the keys.
        foreach (string key in UIBindInstances.Keys.ToArray())
            Park(UIBindInstances, key);
        foreach (string key in GenericInstances.Keys.ToArray())
            Park(GenericInstances, key);
        IsDestroyed = true;
    }

    static void Add(Dictionary<string, List<UIElementBase>> map, string key, UIElementBase element)
    {
        // No list, or one with destroyed elements only, is replaced by a new one. Adding an
        // element twice has no effect, so it is redrawn once.
        if (Living(map, key) is not { } list)
            map[key] = [element];
        else if (!list.Contains(element))
            list.Add(element);
    }

    static bool Remove(Dictionary<string, List<UIElementBase>> map, string key, UIElementBase element)
    {
        bool removed = map.GetValueOrDefault(key)?.Remove(element) == true;
        // Called for its side effect: it drops the key if the removal left the list empty.
        Living(map, key);
        return removed;
    }

    /// <summary>The list under a key, rid of elements that went with their screen; none when that leaves it empty.</summary>
    static List<UIElementBase>? Living(Dictionary<string, List<UIElementBase>> map, string key)
    {
        List<UIElementBase>? list = map.GetValueOrDefault(key);
        list?.RemoveAll(element => element.IsDestroyed);
        // A missing list passes this test too and is returned as null; only an empty one goes on
        // to lose its key.
        if (list is not [])
            return list;
        map.Remove(key);
        return null;
    }

    static void Park(Dictionary<string, List<UIElementBase>> map, string key)
    {
        // The list leaves the map before its elements are parked. A removal made while one is
        // being unbound then finds no list, and cannot change the one being walked.
        if (map.Remove(key, out List<UIElementBase>? elements))
            elements.ForEach(Park);
    }

    static void Park(UIElementBase element)
    {
        // Left bound to a record that no longer lists it, a reused element would miss its next binding to that record.
        (element as DataBindUI<Data>)?.UnbindData();
        if (element.Status == UIElementStatus.Normal)
            element.CacheAndHide();
    }

    UIElementBase? Single(Dictionary<string, List<UIElementBase>> map, string key)
    {
        List<UIElementBase>? list = Living(map, key);
        if (list?.Count > 1)
            Log.Info($"{GetType().Name} ID {ID} have more than one {key} instance");
        // Two or more elements give null, like none at all; the log entry tells the cases apart.
        return list is [var only] ? only : null;
    }
}
