namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The measures by which a template that was drawn for a tablet is fitted to the device.</summary>
static class DeviceFit
{
    public static bool IsPad => GameDef.GetInstance().DeviceScreen == GameDef.ScreenType.PAD;

    public static bool IsTall => GameDef.GetInstance().IsFullScreen;

    /// <summary>The screen's width in design units.</summary>
    public static float Width => LayoutInfo.Instance.ScreenWidth;

    /// <summary>Whether the screen is wider than the design.</summary>
    public static bool IsWide => Width > GameDef.ResolutionWidth;

    /// <summary>The screen's width over the design's.</summary>
    public static float WidthScale => GameDef.GetInstance().FullScreenScaleW;

    /// <summary>How much further a tall phone shrinks a phone's layout; 1 elsewhere.</summary>
    public static float Narrowing => IsTall ? WidthScale : 1;

    /// <summary>The scale on this device of something that takes <paramref name="onPhones"/> on an ordinary phone.</summary>
    public static float Factor(float onPhones) => IsPad ? 1 : onPhones * Narrowing;

    extension(SceneObject node)
    {
        public void ShrinkOnPhones(float factor) => node.LocalScale *= Factor(factor);

        /// <summary>Multiplies the size, the anchored position and the scale.</summary>
        public SceneObject Multiply(float size = 1, float position = 1, float scale = 1)
        {
            node.SizeDelta *= size;
            node.AnchoredPosition *= position;
            node.LocalScale *= scale;
            return node;
        }

        public void SetHeight(float height) => node.SizeDelta = node.SizeDelta with { Y = height };

        public void SetAnchoredY(float y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y };

        public void Raise(float distance) => node.AnchoredPosition += new Vector2(0, distance);
    }
}
