using System.Reflection;

namespace Jigsaw.Engine.Scene;

public sealed partial class Stage
{
    const BindingFlags AnyInstanceMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The first active object of a name, or at a path whose first name may lie at any depth.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        string[] names = nameOrPath.TrimStart('/').Split('/', 2);
        return ActiveObjects()
            .Where(each => each.Name == names[0])
            .Select(each => names.Length == 1 ? each : each.Find(names[1]))
            .FirstOrDefault(found => found is { ActiveInScene: true });
    }

    /// <summary>The first such component on an active object that is not about to be destroyed.</summary>
    public T? Find<T>() where T : Component => FindAll<T>().FirstOrDefault(component => !component.IsDoomed);

    /// <summary>Such components on all active objects, enabled or not.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => ActiveObjects().SelectMany(each => each.Components.ToArray().OfType<T>());

    /// <summary>
    /// Calls a method that takes one text, or nothing, on the components of an object, disabled ones too, at the start of
    /// the next frame. Safe on any thread.
    /// </summary>
    public void SendMessage(string nameOrPath, string method, string argument) => Post(() =>
    {
        bool delivered = false;
        foreach (Component component in Find(nameOrPath) is { } target ? target.Components : [])
        {
            if (FindReceiver(component.GetType(), method) is not { } receiver)
                continue;
            delivered = true;
            if (receiver.GetParameters() is [])
                Log.Guard(receiver.CreateDelegate<Action>(component));
            else
                Log.Guard(argument, receiver.CreateDelegate<Action<string>>(component));
        }
        if (!delivered)
            Log.Warning($"Nothing named \"{nameOrPath}\" takes the message \"{method}\".");
    });

    static MethodInfo? FindReceiver(Type? type, string method) =>
        type is null ? null
            : type.GetMethod(method, AnyInstanceMethod, [typeof(string)])
                ?? type.GetMethod(method, AnyInstanceMethod, [])
                ?? FindReceiver(type.BaseType, method);

    IEnumerable<SceneObject> ActiveObjects() =>
        RootList.Where(root => root.ActiveInScene).SelectMany(root => root.SelfAndDescendants()).Where(each => each.ActiveInScene);
}
