namespace Jigsaw.Engine.Assets;

/// <summary>Something named that a bundle can hold and that can be destroyed: a texture, a sound, a template.</summary>
public abstract class Asset : ILiving
{
    public string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Frees what the asset holds. Whatever still refers to it draws or plays nothing.</summary>
    public virtual void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Release();
        Stage.Invalidate();
    }

    public override string ToString() => Name;

    protected virtual void Release() { }
}
