/*
 * Keeps one multicast delegate per message name in a table and runs it when that name is
 * broadcast. Typed AddListener calls go through Add, which rejects a delegate type other than the
 * chain's. Removals take their chain from ChainToRemoveFrom, which checks it, and hand the
 * shortened chain to Store. The broadcasts share Listeners, which finds the chain and checks its
 * type. The table and the permanent names live in a Bus held by PerRun, and Cleanup empties the
 * table except for those names.
 */
namespace GameFrameWork;

/// <summary>
/// The message bus, for the main thread only. A broadcast runs the listeners of its name at once, in the order in which
/// they were added. All listeners of one name share one signature.
/// </summary>
public static class Messenger
{
    /// <summary>A listener was added or removed with the wrong signature, or removed under an unknown name.</summary>
    public sealed class ListenerException(string message) : Exception(message);

    /// <summary>The arguments of a broadcast do not match its listeners.</summary>
    public sealed class BroadcastException(string message) : Exception(message);

    sealed class Bus
    {
        public readonly Dictionary<string, Delegate?> eventTable = [];
        public readonly List<string> permanentMessages = [];
        /// <summary>
        /// Built together with the Bus, so the first use of the table also creates the helper's
        /// scene object.
        /// </summary>
        public readonly MessengerHelper messengerHelper = new SceneObject("_MessengerHelper").Add<MessengerHelper>();
    }

    static Dictionary<string, Delegate?> eventTable => PerRun<Bus>.Value.eventTable;
    static List<string> permanentMessages => PerRun<Bus>.Value.permanentMessages;

    public static void AddListener(string name, MsgCallback callback) => Add(name, callback);
    public static void AddListener<T>(string name, MsgCallback<T> callback) => Add(name, callback);
    public static void AddListener<T, U>(string name, MsgCallback<T, U> callback) => Add(name, callback);
    public static void AddListener<T, U, V>(string name, MsgCallback<T, U, V> callback) => Add(name, callback);

    public static void RemoveListener(string name, MsgCallback callback) => RemoveLast(name, callback);
    public static void RemoveListener<T>(string name, MsgCallback<T> callback) => RemoveLast(name, callback);
    public static void RemoveListener<T, U>(string name, MsgCallback<T, U> callback) => RemoveLast(name, callback);
    public static void RemoveListener<T, U, V>(string name, MsgCallback<T, U, V> callback) => RemoveLast(name, callback);

    /// <summary>Takes every registration of the callback off the name; the typed forms take only the last.</summary>
    public static void RemoveListener(string name, Delegate callback) =>
        Store(name, Delegate.RemoveAll(ChainToRemoveFrom(name, callback), callback));

    /// <summary>
    /// A chain is an immutable delegate, so a listener that adds or removes listeners during a
    /// broadcast affects only later broadcasts. An exception from a listener goes up to the
    /// broadcaster, and the listeners after it do not run.
    /// </summary>
    public static void Broadcast(string name) => Listeners<MsgCallback>(name)?.Invoke();
    /// <summary>
    /// T comes from the argument's static type and must match exactly: passing a string to
    /// MsgCallback&lt;object&gt; listeners throws unless the call says Broadcast&lt;object&gt;.
    /// </summary>
    public static void Broadcast<T>(string name, T arg1) => Listeners<MsgCallback<T>>(name)?.Invoke(arg1);
    public static void Broadcast<T, U>(string name, T arg1, U arg2) => Listeners<MsgCallback<T, U>>(name)?.Invoke(arg1, arg2);

    public static void Broadcast<T, U, V>(string name, T arg1, U arg2, V arg3) =>
        Listeners<MsgCallback<T, U, V>>(name)?.Invoke(arg1, arg2, arg3);

    public static void MarkAsPermanent(string name) => permanentMessages.Add(name);

    /// <summary>Forgets the listeners of every message that was not marked as permanent.</summary>
    public static void Cleanup()
    {
        foreach (string name in eventTable.Keys.Except(permanentMessages).ToList())
            eventTable.Remove(name);
    }

    public static void PrintEventTable()
    {
        Log.Info("\t\t\t=== MESSENGER PrintEventTable ===");
        foreach (var (name, chain) in eventTable)
            Log.Info($"\t\t\t{name}\t\t{chain}");
        Log.Info("\n");
    }

    internal static bool IsListening(string name, Delegate callback) =>
        eventTable.GetValueOrDefault(name)?.GetInvocationList().Contains(callback) == true;

    internal static void Add(string name, Delegate? callback)
    {
        Delegate? chain = eventTable.GetValueOrDefault(name);
        // Checked before the table is written, so a rejected callback leaves the existing chain as
        // it was. The first callback under a name meets no chain and sets the type for those that
        // follow.
        if (chain != null && callback != null && chain.GetType() != callback.GetType())
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {name}. Current listeners have type "
                + $"{chain.GetType().Name} and listener being added has type {callback.GetType().Name}");
        }
        eventTable[name] = Delegate.Combine(chain, callback);
    }

    /// <summary>
    /// Delegate.Remove drops the last equal entry: taking A from the chain A, B, A leaves A, B. A
    /// callback of the right type that is not in the chain changes nothing and throws nothing.
    /// </summary>
    internal static void RemoveLast(string name, Delegate callback) =>
        Store(name, Delegate.Remove(ChainToRemoveFrom(name, callback), callback));

    static Delegate ChainToRemoveFrom(string name, Delegate callback)
    {
        if (!eventTable.TryGetValue(name, out Delegate? chain))
        {
            throw new ListenerException(
                $"Attempting to remove listener for type \"{name}\" but Messenger doesn't know about this event type.");
        }
        if (chain == null)
        {
            throw new ListenerException(
                $"Attempting to remove listener with for event type \"{name}\" but current listener is null.");
        }
        if (chain.GetType() != callback.GetType())
        {
            throw new ListenerException(
                $"Attempting to remove listener with inconsistent signature for event type {name}. Current listeners have type "
                + $"{chain.GetType().Name} and listener being removed has type {callback.GetType().Name}");
        }
        return chain;
    }

    /// <summary>
    /// An emptied chain comes back as null, and its key is dropped with it. The name is then
    /// unknown again: broadcasts do nothing, a further removal throws, and the next listener may
    /// bring a different signature.
    /// </summary>
    static void Store(string name, Delegate? chain)
    {
        if (chain == null)
            eventTable.Remove(name);
        else
            eventTable[name] = chain;
    }

    static TCallback? Listeners<TCallback>(string name) where TCallback : Delegate
    {
        if (!eventTable.TryGetValue(name, out Delegate? chain))
            return null;
        return chain as TCallback ?? throw new BroadcastException(
            $"Broadcasting message \"{name}\" but listeners have a different signature than the broadcaster.");
    }
}
