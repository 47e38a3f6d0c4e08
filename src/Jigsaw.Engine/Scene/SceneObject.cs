namespace Jigsaw.Engine.Scene;

/// <summary>A named node of the scene's tree, with a placement, a rectangle if it needs one, and components.</summary>
public sealed partial class SceneObject : Asset
{
    [ThreadStatic]
    static int templateDepth;

    readonly List<SceneObject> children = [];
    bool active = true;
    bool destroying;
    bool destructionRequested;

    /// <summary>Makes an object at its parent's origin, or at the root of the scene.</summary>
    public SceneObject(string name = "", SceneObject? parent = null) : this(name, parent, isTemplate: templateDepth > 0) =>
        RefreshActivity();

    SceneObject(string name, SceneObject? parent, bool isTemplate)
    {
        Name = name;
        IsTemplate = parent?.IsTemplate ?? isTemplate;
        Parent = parent;
        Siblings?.Add(this);
    }

    public SceneObject? Parent { get; private set; }

    /// <summary>From back to front. Walk a copy when the walk adds, moves or removes children.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>A template lies outside the scene: it is not drawn, and its components never run. Its copies do.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>The object's own switch; see <see cref="ActiveInScene"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || destroying)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Active together with all its ancestors.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Still there, but going at the end of this frame.</summary>
    public bool IsDoomed => destroying || destructionRequested || Parent is { IsDoomed: true };

    /// <summary>The layer on which this object's world sprites and quads are drawn. Children have their own.</summary>
    public string RenderLayer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateIfShown();
        }
    } = "Default";

    /// <summary>The place among the siblings; later ones are drawn in front. Set values are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        private set
        {
            // Staying in place must not count as a change, or the whole scene would be sorted again for nothing.
            if (Siblings is not { } siblings || siblings.IndexOf(this) is var index && index < 0
                || Math.Clamp(value, 0, siblings.Count - 1) is var wanted && wanted == index)
                return;
            siblings.RemoveAt(index);
            siblings.Insert(wanted, this);
            InvalidateIfShown();
        }
    }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string FullPath => Parent is null ? Name : $"{Parent.FullPath}/{Name}";

    List<SceneObject>? Siblings => Parent?.children ?? (IsTemplate ? null : Stage.Current.RootList);

    /// <summary>Runs code that builds a tree of objects, and makes that tree a template.</summary>
    public static T BuildTemplate<T>(Func<T> build)
    {
        templateDepth++;
        try
        {
            return build();
        }
        finally
        {
            templateDepth--;
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>
    /// Makes the object the last child of <paramref name="parent"/>, or a root. It keeps either its place in the world
    /// or its own anchored position, turn and scale.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || destroying)
            return;
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of itself.");

        WorldPlacement before = CaptureWorldPlacement();
        InvalidateIfShown();
        Siblings?.Remove(this);
        Parent = parent;
        if (parent is not null && parent.IsTemplate != IsTemplate)
            MarkTemplate(parent.IsTemplate);
        Siblings?.Add(this);
        Moved();
        if (keepWorldPlacement)
            Restore(before);
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of names such as "bar/coins/icon", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (SceneObject child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The descendant at a path that must exist.</summary>
    public SceneObject this[string path] =>
        Find(path) ?? throw new KeyNotFoundException($"\"{FullPath}\" has no descendant \"{path}\".");

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(each => each.Name == name);

    /// <summary>This object, then each child with its whole subtree.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out SceneObject? next))
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
                pending.Push(next.children[i]);
        }
    }

    /// <summary>A live copy of this tree, named "…(Clone)", in which references within the tree point into the copy.</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var copier = new TreeCopier();
        SceneObject[] originals = [.. SelfAndDescendants()];
        SceneObject root = CopyNode(parent, copier);
        foreach (SceneObject original in originals.Skip(1))
            original.CopyNode(copier.CopyOf(original.Parent!), copier);
        copier.CopyComponentFields();
        root.Name += "(Clone)";
        root.RefreshActivity();
        return root;
    }

    /// <summary>Removes the object and its descendants at the end of the frame; until then they can be used.</summary>
    public override void Destroy()
    {
        if (destroying || destructionRequested)
            return;
        destructionRequested = true;
        Stage.Current.AtEndOfFrame(DestroyNow);
    }

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        RefreshActivity();
        foreach (Component component in components)
            component.DestroyNow();
        foreach (SceneObject child in children.ToArray())
            child.DestroyNow();
        Siblings?.Remove(this);
        IsDestroyed = true;
    }

    SceneObject CopyNode(SceneObject? parent, TreeCopier copier)
    {
        var copy = new SceneObject(Name, parent, isTemplate: templateDepth > 0) { active = active, RenderLayer = RenderLayer };
        copy.CopyPlacement(this);
        copier.Pair(this, copy);
        copy.components = Array.ConvertAll(components, component => copier.BlankCopy(component, copy));
        return copy;
    }

    void MarkTemplate(bool isTemplate)
    {
        foreach (SceneObject each in SelfAndDescendants())
            each.IsTemplate = isTemplate;
    }

    // The whole subtree changes state before any callback runs, so that a callback sees a consistent scene.
    void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive)
            return;
        List<SceneObject> changed = [];
        MarkActivity(changed);
        Stage.Invalidate();
        foreach (SceneObject each in changed)
        {
            foreach (Component component in each.components)
                component.Refresh();
        }
    }

    bool ShouldBeActive => active && !destroying && !IsTemplate && (Parent?.ActiveInScene ?? true);

    void MarkActivity(List<SceneObject> changed)
    {
        if (ActiveInScene == ShouldBeActive)
            return;
        ActiveInScene = !ActiveInScene;
        changed.Add(this);
        foreach (SceneObject child in children)
            child.MarkActivity(changed);
    }

    void InvalidateIfShown()
    {
        if (ActiveInScene)
            Stage.Invalidate();
    }
}
