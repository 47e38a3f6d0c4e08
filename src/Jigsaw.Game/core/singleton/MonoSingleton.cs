using System.Runtime.ExceptionServices;

namespace GameFrameWork;

/// <summary>A service that lives on a scene object and is created on first use, on the main thread.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    const string HolderName = "MonoSingleton";

    static T? instance
    {
        get => PerRun<Slot>.Value.Service;
        set => PerRun<Slot>.Value.Service = value;
    }

    /// <summary>The registered service, else one that is already in the scene, else a new one.</summary>
    public static T GetInstance() => instance is { IsDestroyed: false } live ? live : instance = Stage.Current.Find<T>() ?? Create();

    public static bool HasInstance() => instance.IsAlive();

    public static void DestroyInstance()
    {
        instance?.Object.Destroy();
        instance = null;
    }

    public static void ClearDestroy() => DestroyInstance();

    /// <summary>Gives the service up; the next <see cref="GetInstance"/> builds a fresh one.</summary>
    public virtual void DestroySelf()
    {
        Unregister();
        Object.Destroy();
    }

    /// <summary>The service's own set-up. It is already registered, and may ask for its own instance.</summary>
    protected virtual void Init() { }

    protected override void OnCreate()
    {
        if (instance is { IsDoomed: false } other && other.Object != Object)
        {
            Object.Destroy();
            return;
        }
        instance = (T)this;
        Init();
    }

    protected override void OnDestroy() => Unregister();

    static T Create()
    {
        SceneObject holder = Stage.Current.Roots.FirstOrDefault(root => root.Name == HolderName) ?? new SceneObject(HolderName);
        T service = new SceneObject(typeof(T).Name, holder).Add<T>();
        if (service.CreationError is { } error)
            ExceptionDispatchInfo.Throw(error);
        return service;
    }

    void Unregister()
    {
        if (instance == this)
            instance = null;
    }

    sealed class Slot
    {
        public T? Service;
    }
}
