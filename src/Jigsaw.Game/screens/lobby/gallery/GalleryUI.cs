namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A package in the gallery, with its price or a tag that says that it is free.</summary>
public sealed class GalleryUI : PackageCell<GalleryOperator>
{
    GalleryUI() : base(CacheManager.Instance.GalleryClickFunction)
    {
        float width = (LayoutInfo.Instance.IsPad ? 0.46f : 0.38f) * Size.X;
        PackageStatusTag = AddTag(nameof(PackageStatusTag), TextUtility.FREE, letterShare: 0.6f);
        PackageInfo = new(MainIndicator.UITransform, width, forceMid: true) { Icon = CacheManager.Instance.GetUITexture("coin") };
        PackageInfo.SetAnchor(Anchor.BottomRight);
        PackageInfo.AnchorPos = new(-0.92f * width, 0.19f * width);

        // A click on the price is a click on the package.
        PackageInfo.UITransform.Require<Image>().CatchesPresses = false;
    }

    public Image PackageStatusTag { get; }

    /// <summary>The price.</summary>
    public ItemInfo PackageInfo { get; }

    public static GalleryUI GetUIInstance(ImagePackageData data, int index)
    {
        GalleryUI cell = CacheManager.Instance.TryGetUIInstanceFromCache(out GalleryUI? parked) ? parked : new();
        cell.UpdateUI(data, index);
        return cell;
    }

    protected override void Draw(ImagePackageData package)
    {
        PackageStatusTag.Object.Active = package.Free || package.IsRemoved;
        PackageInfo.Active = package.Status == ImagePackageStatus.locked && !package.Free;
        PackageInfo.Info = $"{package.Price}";
    }

    protected override void OnDispose()
    {
        PackageInfo.Dispose();
        base.OnDispose();
    }
}
