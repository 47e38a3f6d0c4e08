namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A row of tabs that scrolls sideways, one for each type of package that a grid can show.</summary>
public abstract class TypeTabsOperator<T, U>(T view) : ScrollerUIOperator<T, U>(view) where T : UIViewBase where U : UICtrlBase
{
    const string Background = "sort_bg";
    const string Highlight = "sort_select";
    const string EdgeFade = "sort_fade";
    const float CentringSeconds = 0.2f;

    // Of the screen's width. A tab cut by an edge fades out there, which says that the row goes on.
    const float FadeShare = 0.08f;

    Tween? centring;
    SceneObject moreOnLeft = null!, moreOnRight = null!;

    /// <summary>From left to right.</summary>
    public List<TypeScrollerUI> ShownContent { get; } = [];

    public Sprite? SelectTexture { get; } = CacheManager.Instance.GetUITexture(Highlight);

    /// <summary>The place of the selected tab in the row; -1 before any is selected.</summary>
    public int ActivateIndex { get; private set; } = -1;

    static float Width => LayoutInfo.Instance.ScreenWidth;

    public override void RefreshContent(int contentType)
    {
        IReadOnlyList<int> types = OrAllPackages(GetTypes());
        if (!types.SequenceEqual(ShownContent.Select(tab => tab.PackageType)))
        {
            bool hadTabs = ShownContent.Count > 0;
            ReloadAllUI(types);
            ScrollerCtrl.HorizontalPosition = 0;
            Select(0);
            if (hadTabs)
                ShowAllPackages();
        }
        SetShownContent();
    }

    public virtual void ReloadAllUI(IReadOnlyList<int>? types)
    {
        DisposeTabs();
        float end = 0;
        foreach (int type in OrAllPackages(types))
        {
            ShownContent.Add(CreateTab(end, type));
            end = ShownContent[^1].EndPos;
        }
        ShownContentNode.SizeDelta = new(end, ScrollerUI.Size.Y);
    }

    /// <summary>Selects the tab of a type, and brings it as near to the middle as the row allows.</summary>
    public virtual void ActivateUI(int contentType)
    {
        int index = ShownContent.FindIndex(tab => tab.PackageType == contentType);
        Select(index);
        float overhang = ShownContentNode.Size.X - Width;
        if (overhang <= 0)
            return;
        if (index < 0)
        {
            Log.Info($"Type UI is missing, Type : {contentType}");
            return;
        }

        float middle = (ShownContent[index].BeginPos + ShownContent[index].EndPos) / 2;
        ScrollerCtrl.Stop();
        centring?.Kill();
        centring = ShownContentNode.TweenAnchoredX(-Math.Clamp(middle - Width / 2, 0, overhang), CentringSeconds).Eased(Ease.Linear);
    }

    public override void SetShownContent()
    {
        float left = -ShownContentNode.AnchoredPosition.X;
        foreach (TypeScrollerUI tab in ShownContent)
            tab.Active = tab.EndPos >= left && tab.BeginPos <= left + Width;
        // Runs at every step of a scroll, so it looks only at the ends of the row, which is in order.
        moreOnLeft.Active = ShownContent is [var first, ..] && first.BeginPos < left - 1;
        moreOnRight.Active = ShownContent is [.., var last] && last.EndPos > left + Width + 1;
    }

    public override void Dispose()
    {
        TextUtility.Instance.OnRegionChange.RemoveMission(MeasureTabsAgain);
        DisposeTabs();
        base.Dispose();
    }

    /// <summary>The types that get a tab, from left to right.</summary>
    protected abstract IReadOnlyList<int>? GetTypes();

    /// <summary>Sends the grid back to type 0, because the tab that it showed may be gone.</summary>
    protected abstract void ShowAllPackages();

    protected virtual TypeScrollerUI CreateTab(float startPos, int contentType) => new(startPos, contentType, ShownContentNode);

    protected override void Initialize()
    {
        orientation = Orientation.Horizental;
        base.Initialize();
        ScrollerCtrl.Movement = ScrollMovement.Elastic;
        ScrollerCtrl.Scrolled.Add(_ => SetShownContent());
        TextUtility.Instance.RegisterMissionOnRegionChange(MeasureTabsAgain);
    }

    protected override void Layout()
    {
        ScrollerUI.Name = "Types";
        ScrollerUI.SizeDelta = new(Width, LayoutInfo.Instance.TypeGridHeight);
        LayoutUtility.SetSprite(LayoutUtility.AddUIElement<Image>(ScrollerUI), Background);
        ShownContentNode.Anchored(Anchor.BottomLeft);
        moreOnLeft = AddEdgeFade("MoreOnLeft", Anchor.Left, towards: -1);
        moreOnRight = AddEdgeFade("MoreOnRight", Anchor.Right, towards: 1);
    }

    SceneObject AddEdgeFade(string name, Vector2 edge, int towards)
    {
        Image fade = LayoutUtility.AddUIElementOnChild<Image>(ScrollerUI, edge, Anchor.Center, name, canDetected: false);
        LayoutUtility.SetSprite(fade, EdgeFade);
        float width = FadeShare * Width;
        fade.Object.SizeDelta = new(width, ScrollerUI.Size.Y);
        fade.Object.AnchoredPosition = new(-towards * width / 2, 0);
        fade.Object.LocalScale = new(towards, 1, 1);
        return fade.Object;
    }

    static IReadOnlyList<int> OrAllPackages(IReadOnlyList<int>? types) => types is null or [] ? [DataContainer.AllTypes] : types;

    void Select(int index)
    {
        foreach ((int place, TypeScrollerUI tab) in ShownContent.Index())
            tab.MainTexture = place == index ? SelectTexture : null;
        if (index >= 0)
            ActivateIndex = index;
    }

    void MeasureTabsAgain()
    {
        ReloadAllUI(GetTypes());
        if (ShownContent.ElementAtOrDefault(ActivateIndex) is { } selected)
            ActivateUI(selected.PackageType);
        SetShownContent();
    }

    void DisposeTabs()
    {
        centring?.Kill();
        ShownContent.ForEach(tab => tab.Dispose());
        ShownContent.Clear();
    }
}
