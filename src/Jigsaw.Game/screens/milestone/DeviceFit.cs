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
}
