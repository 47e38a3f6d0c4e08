/*
 * Thumbnails are recycled: Create takes one from the cache or constructs one, and both ways run
 * the same RefreshUI, which builds the parts only once. A refresh leaves the thumbnail without a
 * picture, so MainTexture is set after it. Null shows LoadingTag in the picture's place, and a
 * sprite hides the tag again.
 */
using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.UI.Widgets;

public enum FrameOption
{
    NormalFrame,
    ShadowFrame,
    NoFrame,
}

/// <summary>A framed thumbnail, which shimmers until it has its picture.</summary>
public sealed class PicIncicator : UIElementBase
{
    public PicIncicator(SceneObject? parent, float imageWidth, Vector2 anchor, Vector2 pivot, FrameOption option) =>
        RefreshUI(parent, imageWidth, anchor, pivot, option);

    public Image MainImage { get; private set; } = null!;

    public Image Frame { get; private set; } = null!;

    public ShiningTag LoadingTag { get; private set; } = null!;

    public Vector2 Anchor
    {
        set => SetAnchor(value);
    }

    public FrameOption Option
    {
        set
        {
            Frame.Sprite = value == FrameOption.NoFrame ? null : DeviceSprite(value == FrameOption.ShadowFrame ? "frame" : "frameNoShadow");
            // Follows the sprite rather than the option, so a frame whose texture is null is
            // invisible too.
            Frame.Color = Color.White.WithAlpha(Frame.Sprite is null ? 0 : 1);
        }
    }

    public Sprite? MainTexture
    {
        set
        {
            if (IsDestroyed)
                return;
            LoadingTag.Active = value is null;
            MainImage.Sprite = value;
            MainImage.Color = Color.White.WithAlpha(value is null ? 0 : 1);

            // A picture that is taller than the frame is cropped, not squashed.
            float aspect = value?.NativeSize.X / value?.NativeSize.Y ?? LayoutInfo.PREVIEW_GRID_ASPECT;
            // A picture 1.5 times as tall as the frame at equal width gives (1.5 - 1) / 2 = 0.25:
            // the image spans -0.25 to 1.25 of the height, and the mask cuts both ends. A wider
            // picture, or none, gives 0 and keeps the frame's rectangle.
            float overhang = MathF.Max(0, LayoutInfo.PREVIEW_GRID_ASPECT / aspect - 1) / 2;
            LayoutUtility.SetAnchor(MainImage, anchorMax: new(1, 1 + overhang), anchorMin: new(0, -overhang));
        }
    }

    public static PicIncicator Create(SceneObject? parent, float imageWidth, FrameOption option) =>
        Create(parent, imageWidth, Vector2.Zero, Vector2.Zero, option);

    public static PicIncicator Create(SceneObject? parent, float imageWidth, Vector2 anchor, Vector2 pivot, FrameOption option)
    {
        if (!CacheManager.Instance.TryGetUIInstanceFromCache(out PicIncicator? thumbnail))
            return new(parent, imageWidth, anchor, pivot, option);
        thumbnail.RefreshUI(parent, imageWidth, anchor, pivot, option);
        return thumbnail;
    }

    public void RefreshUI(SceneObject? parent, float imageWidth, Vector2 anchor, Vector2 pivot, FrameOption option)
    {
        // Comes first, because the setters below write to the parts that it makes.
        if (UITransform is null)
            Build();
        (Anchor, Pivot, Option) = (anchor, pivot, option);
        RefreshUI(parent, imageWidth);
        AnchorPos = Vector2.Zero;
    }

    /// <summary>
    /// Changes parent and size but keeps anchor, pivot and frame. The parts must already be built.
    /// </summary>
    public void RefreshUI(SceneObject? parent, float imageWidth)
    {
        if (parent is not null)
            SetParentExtension(UITransform, parent);
        Size = new(imageWidth, imageWidth / LayoutInfo.PREVIEW_GRID_ASPECT);
        LoadingTag.AnimationStop();
        // Clears the picture of an earlier use, which a recycled thumbnail would otherwise show
        // until the new one arrives.
        MainTexture = null;
    }

    public override void CacheAndHide()
    {
        LoadingTag.Active = false;
        base.CacheAndHide();
    }

    protected override void OnDispose() => LoadingTag.Dispose();

    /// <summary>
    /// "frame" stays "frame" on a pad and becomes "frame_1" elsewhere.
    /// </summary>
    static Sprite? DeviceSprite(string name) => CacheManager.Instance.GetUITexture(LayoutInfo.Instance.IsPad ? name : $"{name}_1");

    void Build()
    {
        UITransform = AddChild(null, "cover", Vector2.Zero, Vector2.Zero);
        SceneObject inside = AddUIMaskOnChild(UITransform, out Image mask).Stretch();
        // A rounded clip costs several draws of the picture; in a row that slides or a list that scrolls it is drawn once.
        inside.Add<MovesAsOne>();
        mask.Sprite = DeviceSprite(MASK);
        MainImage = AddUIElementOnChild<Image>(inside, "cover");
        MainImage.Object.Stretch();
        // The width of 1 only gets the tag constructed; stretching it then ties its size to the
        // image.
        LoadingTag = new(MainImage.Object, width: 1, ShiningTag.LoadingStyle);
        LoadingTag.UITransform.Stretch();
        // A child of the root, not of the mask, so the rounded clip does not cut it.
        Frame = AddUIElementOnChild<Image>(UITransform, "frame");
        Frame.Object.Stretch();
    }
}
