namespace Jigsaw.Game.UI.Screens;

/// <summary>
/// A screen's view: it copies the screen's template into the scene and carries its life cycle. Only
/// <see cref="GameUIManager"/> makes views, through their constructor that takes the opening parameters.
/// <see cref="LoadSuccess"/> runs within the base constructor: after a subclass's field initialisers, before its constructor's body.
/// </summary>
public abstract class UIViewBase
{
    protected readonly string _viewName;
    protected UIOpenViewParamsBase? _openParam;
    UICtrlBase _ctrlBase = null!;

    protected UIViewBase(string name, UIOpenViewParamsBase? param, UICtrlBaseParam? ctrlParam = null)
    {
        (_viewName, _openParam) = (name, param);
        SceneObject layout = LoadView(name) ?? throw new InvalidOperationException($"The template of \"{name}\" cannot be loaded.");
        ViewRoot = layout.Copy(Manager.GetUIViewRoot());
        try
        {
            if (ctrlParam is null)
                LoadViewComplete();
            else
                LoadViewCompleteWithCtrlParam(layout.Name, ctrlParam);
        }
        catch
        {
            // Nobody could close a half-built screen, and it might cover the others.
            ViewRoot.Destroy();
            throw;
        }
    }

    public UICtrlBase CtrlBase => _ctrlBase;

    public SceneObject ViewRoot { get; }

    public int SortingLayer { get; private set; }

    /// <summary>The open order, which sorts the screens of one layer.</summary>
    public int OrderInLayer { get; private set; }

    public bool IfLoadSuccess { get; private set; }

    public bool IsClosed => CtrlBase.LayerState == LayerState.Close;

    protected static GameUIManager Manager => GameUIManager.GetInstance();

    public void SetParam(UIOpenViewParamsBase? param) => _openParam = param;

    public void SetOpenOrder(int order)
    {
        OrderInLayer = order;
        CtrlBase.CtrlCanvas?.SortingOrder = order;
    }

    public void SortLayer()
    {
        SetSortingLayer(CtrlBase.CLayerPriority);
        SetOpenOrder(OrderInLayer);
    }

    public void SetSortingLayer(LayerPriority priority)
    {
        SortingLayer = (int)priority;
        CtrlBase.CtrlCanvas?.SortingLayer = SortingLayer;
    }

    /// <summary>Every frame while the screen is shown.</summary>
    public virtual void LogicUpdate() { }

    /// <summary>Every fixed step while the screen is shown.</summary>
    public virtual void LogicFixedUpdate() { }

    public virtual void OnHideAndCache() => Leave(LayerState.HideAndCache);

    public virtual void OnHide() => Leave(LayerState.Hide);

    public virtual void OnReDisplay()
    {
        if (IsClosed)
            return;
        SetState(LayerState.Show);
        Manager.CheckCurBaseProcessLayerOnTop(this);
    }

    public virtual void OnClose() => Manager.RemoveUI(this);

    /// <summary>The back key. It does not run <see cref="OnClose"/>: a screen that cleans up there overrides this to call it.</summary>
    public virtual void OnBack() => Manager.RemoveUI(this);

    public virtual void Dispose() => ViewRoot.Destroy();

    public virtual bool ActiveSelf() => IfLoadSuccess && ViewRoot.Active && CtrlBase.LayerState == LayerState.Show;

    /// <summary>Each time the screen becomes visible.</summary>
    public virtual void ViewShowCallback() { }

    /// <summary>Each time the screen is hidden.</summary>
    public virtual void ViewHideCallback() { }

    /// <summary>Changes the state and the visibility, without any rule or callback.</summary>
    internal void SetState(LayerState state)
    {
        CtrlBase.LayerState = state;
        ViewRoot.Active = state == LayerState.Show;
    }

    protected static SceneObject? LoadTemplate(string bundle, string name) =>
        AssetManager.GetInstance().LoadObject<SceneObject>(bundle, bundle, name);

    protected virtual SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_LAYER_1, name);

    /// <summary>Once, when the template stands in the scene.</summary>
    protected virtual void LoadSuccess() { }

    void LoadViewComplete()
    {
        _ctrlBase = ViewRoot.Require<UICtrlBase>();
        CtrlBase.LayerUIViewBase = this;
        CtrlBase.CtrlCanvas = ViewRoot.Get<Canvas>();
        if (CtrlBase.CtrlCanvas is null)
        {
            Log.Error("请添加Canvas");
            throw new InvalidOperationException($"The template of \"{_viewName}\" has no canvas.");
        }

        CtrlBase.CtrlCanvas.OverridesSorting = true;
        Manager.AddUI(this);
        SortLayer();
        if (CtrlBase.LayerState == LayerState.Hide)
            ViewRoot.Active = false;
        IfLoadSuccess = true;
        LoadSuccess();
    }

    /// <summary>For a template without a controller: it gets the one named after it, with the given policy.</summary>
    void LoadViewCompleteWithCtrlParam(string layoutName, UICtrlBaseParam policy)
    {
        if (ViewRoot.Get<UICtrlBase>() is null)
        {
            Type type = GetType().Assembly.GetTypes().First(each => each.Name == layoutName + "Ctrl");
            policy.ApplyTo(ViewRoot.Add((UICtrlBase)Activator.CreateInstance(type)!));
            ViewRoot.GetOrAdd<Canvas>();
        }
        LoadViewComplete();
    }

    void Leave(LayerState state)
    {
        if (CtrlBase.LayerState == state || IsClosed)
            return;
        SetState(state);
        Manager.CheckCurBaseProcessLayerOnTopExclude(this);
        ViewHideCallback();
    }
}
