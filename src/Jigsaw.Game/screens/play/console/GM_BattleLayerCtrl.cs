/*
 * Connects the console's input widgets to their effects and draws its output. A submitted command
 * goes to the layer, which must have set itself here first, and a reply comes back as a text that
 * fades in and out. The display modes are presets for Display, which sets the background, tools,
 * log button and field position together, so the modes can follow each other in whatever order.
 */
using System.Globalization;

namespace Jigsaw.Game.Screens.Play.DevConsole;

/// <summary>The console's widgets, its replies and its display modes.</summary>
public sealed class GM_BattleLayerCtrl : UICtrlBase
{
    /// <summary>
    /// The position in this list decides which test the layer attaches to a button.
    /// </summary>
    public List<Button> testBtn { get; init; } = [];

    /// <summary>The command line.</summary>
    public TextField GMText { get; init; } = null!;

    public TextField lightText { get; init; } = null!;
    public TextField xyText { get; init; } = null!;
    public FadeGroup logBg { get; init; } = null!;
    public Label logText { get; init; } = null!;

    /// <summary>The reply.</summary>
    public FadeGroup tempShowcanvans { get; init; } = null!;

    public Image gmBg { get; init; } = null!;
    public Slider sliderparameter { get; init; } = null!;
    public SceneObject resetGuideBtn { get; init; } = null!;
    public ToggleBtnCommonCtrl toggleCtrl { get; init; } = null!;
    public SceneObject resetLockBtn { get; init; } = null!;
    public SceneObject exitBtn { get; init; } = null!;
    public GM_BattleLayer? layer { get; set; }

    public void Input_GM_Order(TextField field) => layer?.SplitOrder(field.Value);

    public void UpdateAdsMoveSensitivity(TextField field)
    {
        // Text that is no number leaves the setting alone. The current culture decides the decimal
        // sign, so "1,5" is 1.5 where a comma is used.
        if (float.TryParse(field.Value, CultureInfo.CurrentCulture, out float distance))
            CustomParam.AutoAlign = distance;
    }

    public void SliderValueChange() => sliderparameter.Object["paraname"].Showing($":{sliderparameter.Value}");

    public void ChangeBgAlph(float alpha) => gmBg.Alpha = alpha;

    public void OrderFunctionResult(string text) => TempLogParameterData(text);

    public void TempLogParameterData(string text)
    {
        const float FadeSeconds = 0.2f, StaySeconds = 2;
        tempShowcanvans.Object.Showing(text);
        // An earlier reply may still be fading; its timeline has to go, or it would hide the new
        // text too soon. A full run takes 0.2 + 2 + 0.2 = 2.4 seconds.
        Tween.KillAll(tempShowcanvans);
        new Timeline(tempShowcanvans)
            .Next(tempShowcanvans.TweenAlpha(1, FadeSeconds)).Pause(StaySeconds).Next(tempShowcanvans.TweenAlpha(0, FadeSeconds));
    }

    /// <summary>
    /// The field moves down by half its height, so a height of 100 gives -50; the other modes put
    /// it at 0.
    /// </summary>
    public void NormalModel() => Display(alpha: 1, showsTools: true, showsLogButton: true, fieldY: -GMText.Object.Size.Y / 2);

    public void ObserveModel() => Display(alpha: 0, showsTools: false, showsLogButton: true);

    public void SimpleModel() => Display(alpha: 0, showsTools: false, showsLogButton: false);

    public void AlphModel(float alpha) => Display(alpha, showsTools: true, showsLogButton: true);

    public void SliderModel(bool isShown) => sliderparameter.Object.Active = isShown;

    protected override void OnStart()
    {
        GMText.Submitted.Add(_ => Input_GM_Order(GMText));
        xyText.Submitted.Add(_ => UpdateAdsMoveSensitivity(xyText));
        sliderparameter.Changed.Add(_ => SliderValueChange());
    }

    void Display(float alpha, bool showsTools, bool showsLogButton, float fieldY = 0)
    {
        ChangeBgAlph(alpha);
        // X and Z stay as they are.
        GMText.Object.LocalPosition = GMText.Object.LocalPosition with { Y = fieldY };
        gmBg.Object["DataSetRoot"].Active = gmBg.Object["ResetRoot"].Active = showsTools;
        gmBg.Object["ShowLogBtn"].Active = showsLogButton;

        // Without its tools the console is there to watch a game that goes on.
        gmBg.CatchesPresses = showsTools;
    }
}
