/*
 * Shows one package as a cell that is built once and refilled for other packages. GetUIInstance
 * takes a parked cell from the cache or builds one, then has it updated; Draw sets what depends on
 * the package. Whether packages can be removed is not the cell's own state but DeleteHandler's:
 * Draw reads it, while selecting or leaving the cell's buttons prolongs or closes that mode.
 */
using static Jigsaw.Game.UI.Kit.TemplateKit;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>One of the player's packages on the home screen, with their progress in it. A long press offers to remove it.</summary>
public sealed class HomeGalleryUI : PackageCell<HomeGalleryOperator>
{
    const float WobbleDegrees = 30;
    const float WobbleSeconds = 0.8f;

    /// <summary>
    /// No package is known here, so the parts start out neutral, and the click functions are
    /// CacheManager's rather than bound to one package.
    /// </summary>
    HomeGalleryUI() : base(CacheManager.Instance.HomeClickFunction)
    {
        (float width, float height) = (Size.X, Size.Y);
        bool isPad = LayoutInfo.Instance.IsPad;
        SceneObject cover = MainIndicator.UITransform;

        // On a phone a cover 200 wide gets a bar of 200 - 2 * 6 = 188, which leaves the gap free
        // on both sides.
        float gap = isPad ? 7 : 6;
        ProgressIndicator = new(UITransform, cover.Size.X - 2 * gap, progress: 0);
        ProgressIndicator.UITransform.At(gap + CardInset, height - cover.Size.Y + gap).LocalScale = new(1, 0.6f, 1);

        CompleteTag = AddTag(nameof(CompleteTag), TextUtility.DONE, letterShare: 0.5f);
        NewTag = new(UITransform, 0.15f * width * (isPad ? 1.2f : 1), new(0.1f, 1), new(0.1f, 1), ShiningTag.NewStyle);
        NewTag.AnchorPos = Vector2.Zero;

        PackageInfo = new(cover, 0.35f * width, forceMid: true);
        PackageInfo.UITransform.Anchored(Anchor.BottomRight, y: 1.2f * ProgressIndicator.Size.Y);
        PackageInfo.ItemIcon.Object.Active = false;
        // The info lies on the cover and would otherwise take presses meant for the cell.
        PackageInfo.UIButton!.Target!.CatchesPresses = false;

        cover.Containing(Image("badge", "deleteBg", 0.3f * width).Anchored(Anchor.TopRight, -0.05f * height, -0.05f * height)
            .Containing(Image("Icon", "delete", 0.2f * width).Anchored(new(0.5f, 0.6f)).Keep(out Image icon))
            .OnClick(CacheManager.Instance.HomeDeleteFunction).Keep(out ButtonPro badge));
        (DeleteButton, DeleteIcon) = (badge, icon);

        UIButton!.RegistPressingEvent(CacheManager.Instance.HomeDeleteInitilizeFunction);
        // Both buttons need this: with the cell alone, moving the selection from the badge to
        // another place would not close the mode.
        KeepDeleteModeWhileSelected(UIButton);
        KeepDeleteModeWhileSelected(DeleteButton);
    }

    public ProgressBar ProgressIndicator { get; }

    public ItemInfo PackageInfo { get; }

    public ShiningTag NewTag { get; }

    public Image CompleteTag { get; }

    public ButtonPro DeleteButton { get; }

    public Image DeleteIcon { get; }

    public Tween? DeleteTween { get; private set; }

    public static HomeGalleryUI GetUIInstance(ImagePackageData data, int index)
    {
        HomeGalleryUI cell = CacheManager.Instance.TryGetUIInstanceFromCache(out HomeGalleryUI? parked) ? parked : new();
        cell.UpdateUI(data, index);
        return cell;
    }

    public void SetDeleteFunction(bool active)
    {
        DeleteButton.Object.Active = active;
        // Draw comes here on every refill, so the running tween is killed first; otherwise several
        // would turn the same icon.
        DeleteTween?.Kill();
        DeleteTween = active ? Tween.After(WobbleSeconds, null, DeleteIcon).Looped().OnUpdate(Wobble) : null;
    }

    public override void CacheAndHide()
    {
        NewTag.Active = false;
        SetDeleteFunction(false);
        base.CacheAndHide();
    }

    protected override void Draw(ImagePackageData package)
    {
        bool deletable = DeleteHandler.Instance.IsOpened && package.IsUnlocked && CacheManager.Instance.DeleteAvailable(package.ID);
        SetDeleteFunction(deletable);
        // The badge's click function gets no package when it is registered, so the name that
        // carries the ID has to follow each refill.
        DeleteButton.Object.Name = package.ID;

        int finished = package.ImageFinishedInfos.Count;
        // 3 of 12 pictures give 0.25; a package without pictures gives 0 instead of a division by
        // zero.
        ProgressIndicator.SetProgress(package.ImageAmount > 0 ? (float)finished / package.ImageAmount : 0, resetPos: true);
        NewTag.Active = DataManager.Instance.CheckImageIsNewUnlocked(package.ID);
        CompleteTag.Object.Active = finished == package.ImageAmount && !deletable;
        PackageInfo.Info = $"{finished}/{package.ImageAmount}";
    }

    protected override void OnDispose()
    {
        // Ends the looping tween before the cell goes, since its update turns the cell's icon.
        SetDeleteFunction(false);
        ProgressIndicator.Dispose();
        NewTag.Dispose();
        base.OnDispose();
    }

    // Leaving one cell asks for the mode's end a moment later, which arriving at the next one calls off.
    static void KeepDeleteModeWhileSelected(ButtonPro button)
    {
        button.OnSeleteRegist(() =>
        {
            if (DeleteHandler.Instance.IsOpened)
                DeleteHandler.Instance.Open();
        });
        button.OnDeSelectRegist(() => DeleteHandler.Instance.Close(false));
    }

    // By the game's clock, so that all badges swing together.
    void Wobble()
    {
        // Runs from 0 to 2 in each period, one unit per swing. At 0.2 s it is 0.5, which eases to
        // 0.75 and gives 15 degrees; at 0.6 s the same swing is negated to -15. Both halves meet
        // at 30 degrees, so the icon does not jump.
        float halves = 2 * (float)(Clock.GameSeconds % WobbleSeconds) / WobbleSeconds;
        float swing = float.Lerp(-WobbleDegrees, WobbleDegrees, Ease.OutQuad.At(halves % 1));
        DeleteIcon.Object.LocalTurn = halves < 1 ? swing : -swing;
    }
}
