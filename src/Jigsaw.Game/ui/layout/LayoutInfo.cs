/*
 * Turns the device's aspect ratio and the canvas height into the measures that the code-built
 * screens share. Initialize settles the device class, the canvas sizes and the first-start flag,
 * and the size properties are computed from these on each read. Widths are usually a share of
 * ScreenWidth, picked by OfWidth for phone or tablet, and sizes built on another size follow when
 * its share changes.
 */
namespace Jigsaw.Game.UI.Layout;

/// <summary>The sizes, in canvas units, and the colours from which the code-built screens are laid out on this device.</summary>
public sealed class LayoutInfo : SingleInstanceMode<LayoutInfo>
{
    public const float GALLERY_GRID_ASPECT = 1.0995f;
    public const float PREVIEW_GRID_ASPECT = 1.4f;

    /// <summary>
    /// Width over height: a 3:4 screen (0.75) counts as a tablet, a 9:16 one (0.5625) does not
    /// unless DeviceScreen says PAD.
    /// </summary>
    const float NarrowestTabletAspect = 0.6f;
    const float NotchHeight = 75;
    const string FirstStartKey = "IsFirstStart";

    LayoutInfo() { }

    public PressTints OnSolution => PressTints.None;
    public PressTints OffSolution => new(HalfClear, HalfClear, HalfClear, Disabled: new(0.7f, 0.7f, 0.7f, 0.5f));
    public PressTints ButtonSolution => PressTints.None with { Pressed = new(0.5f, 0.5f, 0.5f) };

    public Color Blue { get; } = Color.Parse("#7690BB");
    public Color Grey => Palette.Title;
    public Color White { get; } = Color.Parse("#c6cce4");

    public Font Font => CacheManager.Instance.UIFont;

    /// <summary>True throughout the run in which the game starts for the first time.</summary>
    public bool IsFirstStart { get; private set; }

    public bool IsPad { get; private set; }

    /// <summary>The canvas's whole height.</summary>
    public float BaseHeight { get; private set; }

    /// <summary>The height that layouts may use.</summary>
    public float ScreenHeight { get; private set; }

    public float ScreenWidth { get; private set; }

    /// <summary>The lower left corner of the screen, in the coordinates of the screens' parent.</summary>
    public Vector2 GroundZero => GameUIManager.GetInstance().GetUIViewRoot().Rect.Min;

    public int GalleryRowCount => IsPad ? 4 : 2;
    public float GalleryGridInterval => OfWidth(phone: 0.02314f, tablet: 0.01504f);
    public float GalleryGridWidth => OfWidth(phone: 0.4639f, tablet: 0.2312f);
    public float GalleryGridHeight => GalleryGridWidth / GALLERY_GRID_ASPECT;

    /// <summary>
    /// Taken from the height without the notch, where the other grids follow the width.
    /// </summary>
    public float TypeGridHeight => ScreenHeight * 0.047f;
    public float TypeGridWidth => TypeGridHeight * 3.15f;

    /// <summary>
    /// On a phone this spans two gallery columns and half a gap: 2 * 0.4639 + 0.5 * 0.02314, about
    /// 0.939 of the width.
    /// </summary>
    public float BillBoardGridWidth => IsPad ? ScreenWidth * 0.6284f : 2 * GalleryGridWidth + 0.5f * GalleryGridInterval;
    public float BillBoardGridHeight => BillBoardGridWidth * 0.4343f;

    public float PreviewGridHorizental => OfWidth(phone: 0.4678f, tablet: 0.4658f);
    public float PreviewGridVertical => PreviewGridHorizental / PREVIEW_GRID_ASPECT;
    public float PreviewGridInterval => OfWidth(phone: 0.013183f, tablet: 0.015136f);

    public float DrawerButtonWidth => PreviewGridInterval + 2 * PreviewGridHorizental;
    public float DrawerButtomHeight => DrawerButtonWidth * 0.1f;

    public float CheckInGridHorizental => OfWidth(phone: 0.2575f, tablet: 0.169f);
    public float CheckInGridVertical => CheckInGridHorizental * 0.8333f;
    public float CheckInInterval => CheckInGridHorizental * 0.1458f;

    public float UpperHeight => OfWidth(phone: 0.1431f, tablet: 0.1162f);
    public float UpperIconGrid => UpperHeight * (IsPad ? 0.4816f : 0.65f);
    public float GoldInfoWidth => UpperIconGrid * (IsPad ? 2.8f : 2.4f);

    public float PopUpWidth => OfWidth(phone: 0.861f, tablet: 0.602f);

    static Color HalfClear => Color.White.WithAlpha(0.5f);

    protected override void Initialize()
    {
        GameDef.ScreenType screenType = GameDef.GetInstance().DeviceScreen;
        float aspect = Screen.Size.X / Screen.Size.Y;
        IsPad = screenType == GameDef.ScreenType.PAD || aspect >= NarrowestTabletAspect;
        BaseHeight = GameUIManager.ScreenResolution.Y;
        // Needs BaseHeight to be set first: a canvas 1920 high at aspect 0.5625 is 1080 wide.
        ScreenWidth = BaseHeight * aspect;
        // Only this height gives up the notch; UIViewRootReset sizes screen roots by BaseHeight,
        // which keeps it.
        ScreenHeight = BaseHeight - (screenType == GameDef.ScreenType.FullScreen ? NotchHeight : 0);

        // Read before the stored flag is cleared, so the property stays true for this run while
        // later reads of the key find false.
        IsFirstStart = UserFileData.GetInstance().GetBoolForKey(FirstStartKey, true);
        if (IsFirstStart)
            UserFileData.GetInstance().SetBoolForKey(FirstStartKey, false);
    }

    /// <summary>
    /// Rests on ScreenWidth and IsPad, so a size read before Initialize has set them would be 0.
    /// </summary>
    float OfWidth(float phone, float tablet) => ScreenWidth * (IsPad ? tablet : phone);
}
