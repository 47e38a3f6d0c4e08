namespace Jigsaw.Engine.Scene;

public sealed partial class SceneObject
{
    // Replaced on every change, so that callbacks may add and remove components during a walk.
    Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Adds a component. On an object that is active in the scene it is created before this returns.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose values are already set when its creation step runs.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(destroying, this);
        if (component.Object is not null)
            throw new InvalidOperationException($"This {component.GetType().Name} already belongs to \"{component.Object.Name}\".");
        component.Object = this;
        components = [.. components, component];
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface, if any.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>A component that must be there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{FullPath}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>() where T : class => SelfAndDescendants().SelectMany(each => each.components.OfType<T>());

    internal void Detach(Component component)
    {
        // Code that runs later in the frame may still read the components of a destroyed object.
        if (!destroying)
            components = Array.FindAll(components, other => other != component);
    }
}
