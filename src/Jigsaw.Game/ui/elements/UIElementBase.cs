namespace Jigsaw.Game.UI.Elements;

public enum UIElementStatus
{
    Normal,
    Cache,
    Dispose,
}

/// <summary>A widget or list cell that owns a piece of the scene, and is parked in a pool when it is not needed.</summary>
public abstract class UIElementBase : ILiving
{
    const string NoRootMessage = "UI Element has not been initialzed yet";

    protected UIElementBase() => Invoke();

    /// <summary>The element's root, which its first layout makes. Null before that, and after disposal.</summary>
    public SceneObject UITransform { get; protected set; } = null!;

    public ButtonPro? UIButton { get; protected set; }

    public UIElementStatus Status { get; private set; }

    /// <summary>Disposed, or gone with the screen that it was on.</summary>
    public bool IsDestroyed => Status == UIElementStatus.Dispose || UITransform is { IsDestroyed: true };

    public virtual bool Active
    {
        get => UITransform is { Active: true };
        set => UITransform?.Active = value;
    }

    public virtual Action? ClickFunction
    {
        set => LayoutUtility.RegistEvent(UIButton, value);
    }

    public virtual bool UIInterActivable
    {
        get => UIButton is { Interactable: true };
        set => UIButton?.Interactable = value;
    }

    public virtual Vector2 LocalPos
    {
        get => RootOrComplain()?.LocalPosition.XY() ?? Vector2.Zero;
        set => RootOrComplain()?.LocalPosition = value.WithZ();
    }

    public virtual Vector2 AnchorPos
    {
        get => UITransform?.AnchoredPosition ?? Vector2.Zero;
        set => UITransform?.AnchoredPosition = value;
    }

    public virtual Vector2 Pivot
    {
        get => UITransform?.Pivot ?? Vector2.Zero;
        set => UITransform?.Pivot = value;
    }

    public Vector2 Size
    {
        get => UITransform?.Size ?? Vector2.Zero;
        set => UITransform?.SizeDelta = value;
    }

    public void SetAnchor(Vector2 anchor) => SetAnchor(anchor, anchor);

    public void SetAnchor(Vector2 anchorMin, Vector2 anchorMax)
    {
        UITransform?.AnchorMin = anchorMin;
        UITransform?.AnchorMax = anchorMax;
    }

    /// <summary>Draws the element anew, under <paramref name="parent"/> when one is given.</summary>
    public virtual void RefreshUI(SceneObject? parent = null) { }

    public virtual void CacheAndHide()
    {
        if (IsDestroyed)
            return;
        CacheManager.Instance.CacheUIInstance(this);
        Status = UIElementStatus.Cache;
    }

    /// <summary>Runs at construction, and each time the pool hands the element out.</summary>
    public virtual void Invoke() => Status = UIElementStatus.Normal;

    public virtual void Dispose()
    {
        if (Status == UIElementStatus.Dispose)
            return;
        if (Status == UIElementStatus.Cache)
            CacheManager.Instance.RemoveUIInstanceFromCache(this);
        Log.Guard(OnDispose);
        UIButton = null;
        Status = UIElementStatus.Dispose;
        UITransform?.DestroyNow();
        UITransform = null!;
    }

    public virtual void CustomOpenAnimation(Action? onfinished = null, float delay = 0) { }

    public virtual void CustomCloseAnimation(Action? onfinished = null, float delay = 0) { }

    protected virtual void OnDispose() { }

    SceneObject? RootOrComplain()
    {
        if (UITransform is null)
            Log.Info(NoRootMessage);
        return UITransform;
    }
}
