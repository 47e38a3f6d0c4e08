/*
 * Passes listeners on to Messenger and keeps its own record of them per name, so that OnDestroy
 * can remove what the component added. Only listeners added through these methods are recorded;
 * one added directly on Messenger must be removed by its owner.
 */
namespace GameFrameWork;

/// <summary>A component that remembers its listeners and takes them off the bus when it is destroyed.</summary>
public class MsgBaseMonoBehaviour : Component
{
    readonly Dictionary<string, List<Delegate>> eventTable = [];

    public void AddListener(string name, MsgCallback callback) => Listen(name, callback);
    public void AddListener<T>(string name, MsgCallback<T> callback) => Listen(name, callback);
    public void AddListener<T, U>(string name, MsgCallback<T, U> callback) => Listen(name, callback);
    public void AddListener<T, U, V>(string name, MsgCallback<T, U, V> callback) => Listen(name, callback);

    public void RemoveListener(string name, MsgCallback callback) => StopListening(name, callback);
    public void RemoveListener<T>(string name, MsgCallback<T> callback) => StopListening(name, callback);
    public void RemoveListener<T, U>(string name, MsgCallback<T, U> callback) => StopListening(name, callback);
    public void RemoveListener<T, U, V>(string name, MsgCallback<T, U, V> callback) => StopListening(name, callback);

    protected override void OnDestroy()
    {
        // The filter is evaluated lazily, just before each removal, and that matters for
        // duplicates. With A recorded twice, the first pass removes both registrations, so the
        // second A is no longer listening and is skipped. Filtering into a list beforehand would
        // make the second removal throw if no other listeners remained.
        foreach (var (name, callbacks) in eventTable)
        {
            // One that has left the bus some other way must not keep the rest on it.
            foreach (Delegate callback in callbacks.Where(callback => Messenger.IsListening(name, callback)))
                Messenger.RemoveListener(name, callback);
        }
        eventTable.Clear();
    }

    void Listen(string name, Delegate callback)
    {
        // The bus goes first: if it rejects the signature, the exception leaves nothing recorded
        // here.
        Messenger.Add(name, callback);
        if (!eventTable.TryGetValue(name, out List<Delegate>? callbacks))
            eventTable[name] = callbacks = [];
        callbacks.Add(callback);
    }

    void StopListening(string name, Delegate callback)
    {
        Messenger.RemoveLast(name, callback);
        eventTable.GetValueOrDefault(name)?.Remove(callback);
    }
}
