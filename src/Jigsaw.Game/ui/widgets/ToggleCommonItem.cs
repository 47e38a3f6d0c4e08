/*
 * Keeps one on/off state and shows it by two labels, a fill and a sliding knob. InitToggleState
 * must run first, as it hooks up the click. Each click then flips the state, starts the knob and
 * calls the callback at once, while the fill waits for the next OnFrame.
 */
namespace Jigsaw.Game.UI.Widgets;

/// <summary>Works the switch of a template.</summary>
public sealed class ToggleCommonItem : Component
{
    const float TravelSeconds = 0.2f;
    const float SettleSeconds = 0.1f;

    // How far the knob springs back from an end, as a share of its travel.
    const float Rebound = 0.05f;

    bool isOpen;
    bool onMove;
    Action<bool>? callBackFunc;

    public Image onImage { get; init; } = null!;
    public Image offImage { get; init; } = null!;

    /// <summary>The knob.</summary>
    public SceneObject cricleImage { get; init; } = null!;

    public bool isOn { get; set; }

    public void InitToggleState(bool onState)
    {
        (isOpen, onMove, isOn) = (true, false, onState);
        Signal clicked = Object.Require<Button>().Clicked;
        // Removed first so that a second call does not make one click flip the state twice.
        clicked.Remove(ChangeToggleValue);
        clicked.Add(ChangeToggleValue);
        SetColorState();
        MoveAction();
        SetText();
    }

    /// <summary>
    /// Holds one callback: a later one replaces it, and null clears it. InitToggleState does not
    /// call it.
    /// </summary>
    public void RegisterOnClickCallBackFunc(Action<bool>? callback) => callBackFunc = callback;

    public void CloseView() => isOpen = false;

    public void SetColorState()
    {
        Label onText = onImage.Object.GetInChildren<Label>()!, offText = offImage.Object.GetInChildren<Label>()!;
        onText.Alpha = isOn ? 1 : 0;
        offText.Color = onText.Color.WithAlpha(isOn ? 0 : 1);

        // With a switch 200 wide and a knob of 80 the travel is 120: on runs to 120 and settles at
        // 114, off runs to 0 and settles at 6.
        float rightPos = Object.Size.X - cricleImage.Size.X, leftPos = 0;
        Tween.KillAll(cricleImage);
        new Timeline(cricleImage)
            .Next(cricleImage.TweenLocalX(isOn ? rightPos : leftPos, TravelSeconds))
            .Next(cricleImage.TweenLocalX(rightPos * (isOn ? 1 - Rebound : Rebound), SettleSeconds));
    }

    public void SetText()
    {
        LocalizationHelper.GetInstance().SetText(onImage.Object, "OnText", "z_On");
        LocalizationHelper.GetInstance().SetText(offImage.Object, "OffText", "z_Off");
    }

    public void ChangeToggleValue()
    {
        (onMove, isOn) = (true, !isOn);
        SetColorState();
        callBackFunc?.Invoke(isOn);
    }

    public void MoveAction() => (onImage.FillAmount, onMove) = (isOn ? 1 : 0, false);

    protected override void OnFrame()
    {
        if (isOpen && onMove)
            MoveAction();
    }
}
