/*
 * Builds the gallery's type tabs and keeps the red dot in step with DataManager's NewUpdatePrompt
 * flag. ReloadAllUI rebuilds the tabs and then refreshes the dot, which needs a tab to sit on;
 * activating the tab of new releases clears the flag.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The gallery's tabs. That of the latest packages wears a red dot until the player has looked at it.</summary>
public sealed class GalleryTypeOperator(GalleryLayerView view) : TypeTabsOperator<GalleryLayerView, GalleryLayerCtrl>(view)
{
    /// <summary>The red dot. It goes with its tab when the tabs are built anew.</summary>
    public SceneObject? PromptNode { get; private set; }

    public override void ReloadAllUI(IReadOnlyList<int>? types)
    {
        base.ReloadAllUI(types);
        NewUpdatePromptRefresh();
    }

    public override void ActivateUI(int contentType)
    {
        base.ActivateUI(contentType);
        if (contentType == DataContainer.NewReleases && DataManager.Instance.NewUpdatePrompt)
            DataManager.Instance.NewUpdatePrompt = false;
    }

    public void NewUpdatePromptRefresh()
    {
        if (ShownContent.Find(each => each.PackageType == DataContainer.NewReleases) is not { } tab)
            return;
        // After a rebuild, PromptNode may still refer to the dot that went with its old tab, so
        // this asks whether it is alive, not just whether it is null.
        if (!PromptNode.IsAlive())
        {
            PromptNode = Image(nameof(PromptNode), "redPoint", 0.33f * tab.Size.Y).Anchored(new(1, 0.8f)).Pivoted(Anchor.TopRight);
            tab.UITransform.Containing(PromptNode);
        }
        // The dot stays hidden on a first start, even if the flag is set.
        PromptNode.Active = DataManager.Instance.NewUpdatePrompt && !LayoutInfo.Instance.IsFirstStart;
    }

    protected override IReadOnlyList<int>? GetTypes() => DataManager.Instance.GetUnobtainedTypes();

    protected override void ShowAllPackages() => AllUIOperator.Instance.GetUIOperator<GalleryOperator>()?.RefreshGallery(0);

    protected override TypeScrollerUI CreateTab(float startPos, int contentType) =>
        new GalleryTypeUI(startPos, contentType, ShownContentNode);

    protected override void Layout()
    {
        base.Layout();
        LayoutInfo layout = LayoutInfo.Instance;
        // Measured from the bottom: a screen of 2000 with an upper part of 200 and tabs of 100
        // gives 1700, so the tabs touch the upper part.
        ScrollerUI.Placed(Anchor.BottomLeft, 0, layout.ScreenHeight - layout.UpperHeight - layout.TypeGridHeight);
    }
}
