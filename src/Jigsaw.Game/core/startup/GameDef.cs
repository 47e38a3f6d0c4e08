namespace Jigsaw.Game.Core.Startup;

/// <summary>Game-wide names, the design resolution and the class of the device's screen.</summary>
public sealed partial class GameDef : MonoSingleton<GameDef>
{
    public enum ScreenType
    {
        Normal,

        /// <summary>A tall phone.</summary>
        FullScreen,

        PAD,
    }

    public const float FullScreenOffset = 88;
    public const bool DebugLog = true;
    public const int MAX_THREAD_COUNT = 20;

    const float TabletWidth = 2048;
    const float TabletHeight = 2732;
    const float PhoneWidth = 1080;
    const float PhoneHeight = 1920;
    const float TallFromHeightPerWidth = 1.9f;
    const float TabletFromWidthPerHeight = 0.7f;

    /// <summary>The design resolution: the tablet's, until <see cref="ChooseDesignResolution"/> finds a phone.</summary>
    public static float ResolutionWidth => PerRun<Design>.Value.Size.X;

    /// <inheritdoc cref="ResolutionWidth"/>
    public static float ResolutionHeight => PerRun<Design>.Value.Size.Y;

    /// <summary>The screen's width when it is scaled to the tablet's design height.</summary>
    public static float VisibleWidth => WidthAtHeight(TabletHeight);

    public ScreenType DeviceScreen { get; private set; }
    public bool IsFullScreen => DeviceScreen == ScreenType.FullScreen;

    /// <summary>The visible width over the design width.</summary>
    public float FullScreenScaleW { get; private set; } = VisibleWidth / ResolutionWidth;

    public float FullScreenScale { get; private set; } = 1;

    /// <summary>Settles the design resolution for this class of screen, and the width scale that goes with it.</summary>
    public void ChooseDesignResolution()
    {
        if (DeviceScreen != ScreenType.PAD)
            PerRun<Design>.Value.Size = new(PhoneWidth, PhoneHeight);
        int wholePercent = (int)(WidthAtHeight(ResolutionHeight) / ResolutionWidth * 100);
        FullScreenScaleW = wholePercent / 100f;
    }

    protected override void Init()
    {
        if (Screen.Size.Y / Screen.Size.X >= TallFromHeightPerWidth)
        {
            DeviceScreen = ScreenType.FullScreen;
            FullScreenScale = FullScreenScaleW;
        }
        else if (Screen.Size.X / Screen.Size.Y >= TabletFromWidthPerHeight)
        {
            DeviceScreen = ScreenType.PAD;
        }

        // The minimum stays the runtime's own: with one thread, a blocked download would hold up every picture behind it.
        ThreadPool.SetMaxThreads(MAX_THREAD_COUNT, MAX_THREAD_COUNT);
    }

    static float WidthAtHeight(float height) => Screen.Size.X * height / Screen.Size.Y;

    sealed class Design
    {
        public Vector2 Size = new(TabletWidth, TabletHeight);
    }
}
