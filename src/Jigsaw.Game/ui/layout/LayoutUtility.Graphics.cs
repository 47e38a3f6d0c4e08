/*
 * Builds images, labels, masks, particle effects and reward badges on scene objects. New children
 * come from AddChild, which attaches a rectangle and resets its scale and position, and
 * AddUIElement then puts the graphic on it. Placing and scaling therefore have to follow the
 * attaching, or they are lost.
 */
namespace Jigsaw.Game.UI.Layout;

public static partial class LayoutUtility
{
    public const string MASK = "mask";
    public const string BONUS_BG = "infoBg";
    public const string ADD = "add";

    /// <summary>
    /// The size at which the aura is shown unscaled: AddAura asked for 7 gives a scale of 2.
    /// </summary>
    const float AuraTemplateSize = 3.5f;

    /// <summary>The element's image or label, added if it has none. Images are sliced.</summary>
    public static T AddUIElement<T>(SceneObject element, bool canDectected = false) where T : Graphic, new()
    {
        // An element carries one graphic: asking for a Label where an Image sits throws, while
        // asking for the same type again returns the one already there.
        if (element.Get<Graphic>() is not (null or T))
            throw new InvalidOperationException($"Graphic had already been added on Transform {element.Name}");
        // The settings below are written to an existing graphic too, so a repeated call undoes a
        // button's CatchesPresses and an image's own Mode; set those afterwards.
        T graphic = element.EnsureRect().GetOrAdd<T>();
        graphic.CatchesPresses = canDectected;
        (graphic as Image)?.Mode = ImageMode.Sliced;
        return graphic;
    }

    public static T AddUIElementOnChild<T>(
        SceneObject parent, Vector2 anchor, Vector2 pivot, string? childNodeName = null, bool canDetected = false)
        where T : Graphic, new() =>
        AddUIElement<T>(
            AddChild(parent, string.IsNullOrEmpty(childNodeName) ? typeof(T).FullName! : childNodeName, anchor, pivot),
            canDetected);

    /// <summary>With anchor and pivot at the lower left.</summary>
    public static T AddUIElementOnChild<T>(SceneObject parent, string? childNodeName = null, bool canDetected = false)
        where T : Graphic, new() =>
        AddUIElementOnChild<T>(parent, Anchor.BottomLeft, Anchor.BottomLeft, childNodeName, canDetected);

    /// <summary>An empty rectangle at its parent's origin.</summary>
    public static SceneObject AddChild(SceneObject? parent, string name, Vector2 anchor, Vector2 pivot)
    {
        SceneObject child = GetRectTransform(new SceneObject(name), anchor, pivot);
        // A null parent does not fail: the child goes under CacheManager's CollectiveNode.
        SetParentExtension(child, parent);
        return child;
    }

    public static void SetSprite(Image image, string spriteName) => image.Sprite = CacheManager.Instance.GetUITexture(spriteName);

    public static void SetColor(Graphic graphic, string htmlColor) => graphic.Color = StringUtility.ConvertFromHtmlColor(htmlColor);

    /// <summary>Clips the element's children to its image, which itself is not shown.</summary>
    public static Mask AddUIMask(SceneObject element, out Image maskImage)
    {
        // An image already there keeps its mode and press setting; only a missing one goes through
        // AddUIElement, which throws if the element holds a label.
        maskImage = element.Get<Image>() ?? AddUIElement<Image>(element);
        Mask mask = element.GetOrAdd<Mask>();
        mask.ShowsGraphic = false;
        return mask;
    }

    public static SceneObject AddUIMaskOnChild(SceneObject parent, out Image maskImage) =>
        AddUIMask(AddChild(parent, MASK, Anchor.BottomLeft, Anchor.Center), out maskImage).Object;

    public static void AddShadow(Label text) => text.Shadow = new(Color.Black.WithAlpha(0.3f), new(0, -3));

    /// <summary>Starts a copy of a particle effect at a place of its own among the layers.</summary>
    /// <param name="aheadTrans">An element to lift in front of the effect.</param>
    public static SceneObject? AddParticleSystem(
        SceneObject parent, float size, LayerPriority layer, int orderInLayer, string? resName, SceneObject? aheadTrans = null)
    {
        // With no name or no such resource nothing is created, and aheadTrans is not lifted
        // either.
        if (string.IsNullOrEmpty(resName) || CacheManager.Instance.GetUIResource<SceneObject>(resName) is not { } template)
            return null;
        SceneObject effect = template.Copy();
        SetParentExtension(effect, parent);
        // Has to follow SetParentExtension, which sets the scale back to one.
        effect.LocalScale = new(size);
        ParticleController particles = effect.GetOrAdd<ParticleController>();
        (particles.Layer, particles.SortingOrder) = (layer, orderInLayer);
        // Two places above the effect, so 7 for an effect at 5. The canvas this adds takes no
        // presses and stays on the element when the effect goes, until it is destroyed.
        if (aheadTrans is not null)
            SetLayer(aheadTrans, layer, orderInLayer + 2, clickedEnabled: false);
        return effect;
    }

    public static SceneObject? AddAura(
        SceneObject parent, float size, LayerPriority layer, int orderInLayer, SceneObject? aheadTrans = null) =>
        AddParticleSystem(parent, size / AuraTemplateSize, layer, orderInLayer, "aura", aheadTrans);

    /// <summary>A reward's badge: an icon, whose sprite the caller sets, and an amount on a plate.</summary>
    public static SceneObject AddBonusInfo(
        SceneObject parent, float width, out Image BonusIcon, out Label BonusText, bool plus, string info)
    {
        // Half the plate's height, and so the centre line of all its parts: a badge 200 wide is 60
        // high with its middle at 30.
        float middle = 0.15f * width;
        // With the pivot at the lower left, the local positions below count from the plate's lower
        // left corner.
        SceneObject badge = AddChild(parent, "BonusInfo", Anchor.BottomLeft, Anchor.BottomLeft);
        badge.SizeDelta = new(width, 2 * middle);
        Image plate = AddUIElement<Image>(badge);
        SetSprite(plate, BONUS_BG);
        (plate.Color, plate.Mode) = (Color.White.WithAlpha(0.3f), ImageMode.Filled);

        BonusText = AddUIElementOnChild<Label>(badge, Anchor.BottomLeft, Anchor.Left);
        // The font is fitted to four digits and the real text put in afterwards, so badges of one
        // width share a letter size whatever their amounts. Fitting info itself would blow up a
        // short amount.
        SetTextByWidth(BonusText, "9999", 0.6f * width);
        BonusText.Text = info;
        SetLocalPos(BonusText, new(0.225f * width, middle));

        BonusIcon = AddUIElementOnChild<Image>(badge, Anchor.BottomLeft, Anchor.Center);
        // Centred on the plate's left edge, so half the icon sticks out: at width 200 it is about
        // 91 square, and some 46 lie outside the badge's rectangle.
        SetLocalPos(BonusIcon, new(0, middle));
        SetSize(BonusIcon, new(0.4557f * width));

        if (plus)
        {
            // The pivot leaves 30% of the sign on the plate and 70% beyond its right edge: at
            // width 200 that is 24 and 56 of its 80 units, which neighbours must leave free.
            Image sign = AddUIElementOnChild<Image>(badge, Anchor.BottomLeft, pivot: new(0.3f, 0.5f));
            SetLocalPos(sign, new(width, middle));
            SetSize(sign, new(0.4f * width));
            SetSprite(sign, ADD);
        }
        return badge;
    }
}
