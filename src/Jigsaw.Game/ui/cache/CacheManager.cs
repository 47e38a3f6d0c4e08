using System.Diagnostics.CodeAnalysis;

namespace Jigsaw.Game.UI.Cache;

/// <summary>The interface's memory: parked elements, shared sprites, the pictures on show, and the cells' shared click handlers.</summary>
public sealed partial class CacheManager : SingleInstanceMode<CacheManager>
{
    readonly Dictionary<string, List<UIElementBase>> UICache = [];

    CacheManager() { }

    /// <summary>The inactive object under which whatever is not shown waits to be used again.</summary>
    public SceneObject CollectiveNode { get; private set; } = null!;

    public void CacheUIInstance(UIElementBase instance)
    {
        string key = instance.GetType().Name;
        if (instance.Status != UIElementStatus.Normal)
        {
            Log.Error($"the status of this ui was abnormal when it got cached, Type: {key} Status: {instance.Status}");
            return;
        }

        instance.Active = false;
        instance.UITransform.SetParent(CollectiveNode, keepWorldPlacement: true);
        UICache.TryAdd(key, []);
        UICache[key].Add(instance);
    }

    /// <summary>Takes the element of that class that was parked longest ago. The caller gives it a parent.</summary>
    public bool TryGetUIInstanceFromCache<T>([NotNullWhen(true)] out T? instance) where T : UIElementBase
    {
        instance = null;
        if (UICache.GetValueOrDefault(typeof(T).Name) is not [T oldest, ..] parked)
            return false;
        parked.RemoveAt(0);
        instance = oldest;
        instance.Active = true;
        instance.Invoke();
        return true;
    }

    public void RemoveUIInstanceFromCache(UIElementBase ui)
    {
        string key = ui.GetType().Name;
        if (ui.Status == UIElementStatus.Cache)
            UICache.GetValueOrDefault(key)?.Remove(ui);
        else
            Log.Error($"the status of this ui was abnormal when it got removed and disposed from cache, Type: {key} Status: {ui.Status}");
    }

    public void UICacheClear()
    {
        foreach (UIElementBase element in UICache.Values.SelectMany(Enumerable.Reverse).ToArray())
            element.Dispose();
        UICache.Clear();
    }

    public override void Dispose()
    {
        UICacheClear();
        ReleaseCoverImageCache(0);
        DailyPreviewCacheRelease(0);
        base.Dispose();
    }

    protected override void Initialize()
    {
        // At the scale of the interface, so that an element is the same size when it comes back.
        CollectiveNode = new SceneObject("UICache", GameUIManager.GetInstance().GetUIViewRoot().Parent) { Active = false }.EnsureRect();
        LoadResourseInCache();
        UpdateHandler.Instance.RegisterMissionOnUpdate(DropStalePictures);
    }

    void DropStalePictures()
    {
        DailyPreviewCacheRelease(0);
        ReleaseUnfinishedCoverLoadingRequest();
    }
}
