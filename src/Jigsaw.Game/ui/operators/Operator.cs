namespace Jigsaw.Game.UI.Operators;

/// <summary>Builds the content of a screen in code, fills it with data and keeps it up to date.</summary>
public abstract class Operator
{
    /// <summary>The content type that stands for all of the content.</summary>
    public const int AllContent = -1;

    public SceneObject ShownContentNode { get; protected set; } = null!;

    public virtual bool Active { get; set; }

    public bool IsDisposed { get; private set; }

    public virtual void RefreshContent(int contentType) { }

    /// <summary>Called by the screen's controller before it disposes the operator.</summary>
    public virtual void OnHide() { }

    /// <summary>Called when the configuration tables have changed.</summary>
    public virtual void OnContentUpdate()
    {
        if (Active)
            RefreshContent(AllContent);
    }

    public virtual void Dispose() => IsDisposed = true;

    protected abstract SceneObject CreateUIInstance();

    protected abstract void Layout();

    protected abstract void Initialize();
}
