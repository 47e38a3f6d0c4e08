namespace Jigsaw.Game.UI.Popup;

/// <summary>Shows the game's message boxes one at a time, by priority and then in the order in which they were asked for.</summary>
public sealed partial class PopupSystem : SingleInstanceMode<PopupSystem>
{
    readonly Lock RequestLock = new();
    readonly List<PopupRequest> PopupRequests = [];
    PopupUIOperator? uiOperator;

    // Once for the game's run: the popup screen is built again whenever it was closed from outside.
    PopupSystem() => TextUtility.Instance.RegisterMissionOnRegionChange(FollowLanguage);

    /// <summary>The request on screen. It is not in the queue meanwhile.</summary>
    public PopupRequest? CurrentPopUpData { get; private set; }

    public PopupUIOperator UIOperator
    {
        get
        {
            if (uiOperator is not { UIView.IsClosed: false })
                Initialize();
            return uiOperator!;
        }
    }

    /// <summary>Queues a request, unless it is waiting already, and shows the next one if none is on screen.</summary>
    public void Open(PopupRequest? request) => Log.Guard(() =>
    {
        lock (RequestLock)
        {
            if (request is not null && !PopupRequests.Contains(request))
                PopupRequests.Insert(PopupRequests.FindLastIndex(waiting => waiting.Priority >= request.Priority) + 1, request);
            PopupRequests.RemoveAll(waiting => waiting.IsDestroyed);
            if (CurrentPopUpData is not null || PopupRequests is not [var next, ..])
                return;
            PopupRequests.RemoveAt(0);
            Show(next);
            CurrentPopUpData = next;
        }
    });

    public void Close()
    {
        if (uiOperator is { Active: true })
            uiOperator.Close();
    }

    /// <summary>Closes the request only if it is the one on screen.</summary>
    public void Close(PopupRequest? request)
    {
        if (request == CurrentPopUpData)
            Close();
    }

    /// <summary>Forgets the screen after it was closed from outside. The request on it ends, so that the queue can go on.</summary>
    public void UnloadView()
    {
        uiOperator?.UICanvasGroup.DestroyNow();
        uiOperator = null;
        ReleaseCurrent();
        // Not at once: whoever closes screens now would close the next popup too.
        Tween.After(0, () => Open(null));
    }

    protected override void Initialize()
    {
        GameUIManager screens = GameUIManager.GetInstance();
        var view = (PopupView)screens.OpenView(typeof(PopupView));
        screens.HideViewAndCache(view);
        uiOperator = new PopupUIOperator(view) { OnClose = ShowNext };
        BuildPanel();
    }

    void ShowNext()
    {
        ReleaseCurrent();
        Open(null);
    }

    void ReleaseCurrent()
    {
        PopupRequest? closed = CurrentPopUpData;
        CurrentPopUpData = null;
        if (closed is { IsDestroyed: false })
            Log.Guard(closed.AutoKill ? closed.Dispose : closed.CacheAndHide);
        DestroyButtons();
    }

    void DestroyButtons()
    {
        foreach (SceneObject button in ButtonBase.Children.ToArray())
            button.DestroyNow();
    }
}
