using System.Reflection;

namespace Jigsaw.Game.UI.Screens;

/// <summary>Owns the open screens, one of each type: opens, hides and closes them, ticks them, and gives them the back key.</summary>
public sealed partial class GameUIManager : MonoSingleton<GameUIManager>
{
    // Ordered, so that screens are parked, shown again and ticked in the order of their opening.
    readonly OrderedDictionary<Type, UIViewBase> _allViewDic = [];
    readonly List<UIViewBase> _allViewUpdate = [];
    readonly List<UIViewBase> _allViewFixedUpdate = [];
    bool _allViewChanged;
    readonly List<UIViewBase> _curHideAndCacheAllView = [];
    SceneObject _uiRoot = null!;
    SceneObject _viewRoot = null!;

    /// <summary>The design resolution. Start-up sets it before the manager is created.</summary>
    public static Vector2 ScreenResolution { get; private set; } = new(1080, 1920);

    public int UIOpenOrder { get; private set; } = 1;

    public static void SetScreenResolution(Vector2 size) => ScreenResolution = size;

    public SceneObject GetUIViewRoot() => _viewRoot;

    public IReadOnlyDictionary<Type, UIViewBase> GetAllViewDic() => _allViewDic;

    public UIViewBase? GetUIView(Type type) => _allViewDic.GetValueOrDefault(type);

    public T? GetUIView<T>() where T : UIViewBase => GetUIView(typeof(T)) as T;

    /// <summary>Like <see cref="OpenView(Type, UIOpenViewParamsBase)"/>, but a failure is logged and gives no view.</summary>
    public T? OpenView<T>(UIOpenViewParamsBase? param = null) where T : UIViewBase
    {
        T? view = null;
        Log.Guard(() => view = (T)OpenView(typeof(T), param));
        return view;
    }

    /// <summary>Builds the screen, or shows a hidden one again. A screen that is shown stays as it is.</summary>
    public UIViewBase OpenView(Type viewType, UIOpenViewParamsBase? param = null)
    {
        UIOpenOrder++;
        if (GetUIView(viewType) is not { } view)
        {
            view = Create(viewType, param);
            OpenViewCheckCurBaseProcessLayerOnTop(view);
        }
        else if (view.ViewRoot is { IsDestroyed: false, Active: false })
        {
            Reopen(view, param);
            view.OnReDisplay();
        }
        return view;
    }

    /// <summary>Builds or keeps a screen in the parked state, without any rule or callback.</summary>
    public UIViewBase OpenViewAndHideCache(Type viewType, UIOpenViewParamsBase? param = null)
    {
        UIOpenOrder++;
        if (GetUIView(viewType) is not { } view)
            view = Create(viewType, param);
        else if (view.ViewRoot is { IsDestroyed: false, Active: true })
            Reopen(view, param);
        else
            return view;
        view.SetState(LayerState.HideAndCache);
        return view;
    }

    public void HideView(UIViewBase? view) => view?.OnHide();

    public void HideView(Type type) => HideView(GetUIView(type));

    public void HideViewAndCache(UIViewBase? view) => view?.OnHideAndCache();

    public void HideViewAndCache(Type type) => HideViewAndCache(GetUIView(type));

    public void ReDisplay(UIViewBase? view) => view?.OnReDisplay();

    public void ReDisplay(Type type) => ReDisplay(GetUIView(type));

    public bool CloseView(UIViewBase? view)
    {
        if (view is { IsClosed: false })
            view.OnClose();
        return view is not null;
    }

    public bool CloseView(Type viewType) => CloseView(GetUIView(viewType));

    public void CloseAllView()
    {
        foreach (Type type in _allViewDic.Keys.ToArray())
            CloseView(type);
    }

    /// <summary>Parks every shown screen but those listed, for <see cref="RedisplayAllView"/>.</summary>
    public void HideAndCacheAllView(params IReadOnlyCollection<Type>? excludeList)
    {
        _curHideAndCacheAllView.Clear();
        foreach (UIViewBase view in _allViewDic.Values.ToArray())
        {
            if (!view.ActiveSelf() || excludeList?.Contains(view.GetType()) == true)
                continue;
            view.SetState(LayerState.HideAndCache);
            view.ViewHideCallback();
            _curHideAndCacheAllView.Add(view);
        }
    }

    public void RedisplayAllView()
    {
        foreach (UIViewBase view in _curHideAndCacheAllView.ToArray())
            Show(view);
    }

    public void AddUI(UIViewBase view)
    {
        GameObjectHelper.AddChildNodeToParentNode(_viewRoot, view.ViewRoot);
        view.ViewRoot.Name = view.ViewRoot.Name.Replace("(Clone)", "");
    }

    public void RemoveUI(UIViewBase view)
    {
        // A late second close must not unregister a newer view of the same type.
        if (view.IsClosed)
            return;
        if (GetUIView(view.GetType()) == view)
        {
            _allViewDic.Remove(view.GetType());
            _allViewChanged = true;
        }

        bool wasShown = view.CtrlBase.LayerState is not (LayerState.Hide or LayerState.HideAndCache);
        view.CtrlBase.LayerState = LayerState.Close;
        view.Dispose();
        if (wasShown)
            CheckCurBaseProcessLayerOnTopExclude(view);
    }

    protected override void Init()
    {
        const string Bundle = GameDef.ASSET_PATH_ROOT_FRAMEWORK;
        _uiRoot = AssetManager.GetInstance().LoadObject<SceneObject>(Bundle, Bundle, UIRootTemplate.Name)!.Copy();
        _uiRoot.Require<Canvas>().MatchHeight(ScreenResolution.Y);
        _viewRoot = _uiRoot[UIRootTemplate.ViewRoot];
    }

    protected override void OnFrame()
    {
        Tick(_allViewUpdate, static view => view.LogicUpdate());
        if (BackKey.WasPressed && GetSortViewBaseBack().FirstOrDefault() is { CtrlBase.IsCanKeyBack: true } top)
            top.OnBack();
    }

    /// <summary>
    /// For an overlay that keeps the back key from the screens behind it: the frontmost screen still gets the key
    /// when it lies in front of the overlay's layer and order.
    /// </summary>
    public void PassBackInFrontOf(LayerPriority layer, int order)
    {
        if (GetSortViewBaseBack().FirstOrDefault() is { CtrlBase.IsCanKeyBack: true } top && Rank(top).CompareTo(((int)layer, order)) > 0)
            top.OnBack();
    }

    protected override void OnFixedStep() => Tick(_allViewFixedUpdate, static view => view.LogicFixedUpdate());

    void Tick(List<UIViewBase> views, Action<UIViewBase> step)
    {
        // A screen may open or close others while it is ticked, so the ticks go through copies, made anew only when screens
        // came or went. Few screens have code of their own for a step, and only those are in its copy.
        if (_allViewChanged)
        {
            _allViewChanged = false;
            _allViewUpdate.Clear();
            _allViewFixedUpdate.Clear();
            foreach (UIViewBase view in _allViewDic.Values)
            {
                if (HasOwn(view, nameof(UIViewBase.LogicUpdate)))
                    _allViewUpdate.Add(view);
                if (HasOwn(view, nameof(UIViewBase.LogicFixedUpdate)))
                    _allViewFixedUpdate.Add(view);
            }
        }
        foreach (UIViewBase view in views)
        {
            if (view.ActiveSelf())
                Log.Guard(view, step);
        }
    }

    static bool HasOwn(UIViewBase view, string step) =>
        view.GetType().GetMethod(step, BindingFlags.Instance | BindingFlags.Public, [])!.DeclaringType != typeof(UIViewBase);

    UIViewBase Create(Type viewType, UIOpenViewParamsBase? param)
    {
        ConstructorInfo constructor = viewType.GetConstructors().Single(each => each.GetParameters().Length == 1);
        var view = (UIViewBase)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [param], null);
        if (!view.IsClosed)
        {
            _allViewDic[viewType] = view;
            _allViewChanged = true;
        }
        view.SetOpenOrder(UIOpenOrder);
        return view;
    }

    void Reopen(UIViewBase view, UIOpenViewParamsBase? param)
    {
        if (param is not null)
            view.SetParam(param);
        view.SetOpenOrder(UIOpenOrder);
    }
}
