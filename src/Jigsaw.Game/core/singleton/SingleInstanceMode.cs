using System.Reflection;

namespace Jigsaw.Game.Core.Singleton;

/// <summary>
/// A service without a scene object, built on first use from any thread.
/// <typeparamref name="T"/> declares exactly one non-public constructor, without parameters.
/// </summary>
public abstract class SingleInstanceMode<T> where T : SingleInstanceMode<T>
{
    sealed class Slot
    {
        public readonly Lazy<T> instance = new(Construct);
        public readonly Lock init_lock = new();
        public bool IsInitialized;
    }

    public static bool IsInitialized => PerRun<Slot>.Value.IsInitialized;

    public static T Instance
    {
        get
        {
            Slot slot = PerRun<Slot>.Value;
            lock (slot.init_lock)
            {
                if (!slot.IsInitialized)
                {
                    // Set first, so that Initialize can ask for its own instance.
                    slot.IsInitialized = true;
                    slot.instance.Value.Initialize();
                }
            }
            return slot.instance.Value;
        }
    }

    /// <summary>Makes the next <see cref="Instance"/> initialise the same object again.</summary>
    public virtual void Dispose() => PerRun<Slot>.Value.IsInitialized = false;

    protected virtual void Initialize() { }

    static T Construct()
    {
        ConstructorInfo[] constructors = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic);
        if (constructors is not [var constructor] || constructor.GetParameters().Length > 0)
        {
            throw new InvalidOperationException(
                $"Type {typeof(T).FullName} must have only one constructor which is private and no parameters required");
        }
        return (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
