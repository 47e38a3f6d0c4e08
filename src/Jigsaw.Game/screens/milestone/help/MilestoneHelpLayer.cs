/*
 * Opens and closes the rules panel beside the help button. LoadSuccess sets the text, fits the
 * phone layout and wires the events; HelpOpen and CloseEvent then scale the panel while the cover
 * behind it catches clicks and the back key.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The help button of the milestone screen, and the panel with the season's rules.</summary>
public sealed class MilestoneHelpLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MilestoneHelpLayer, param)
{
    const float PhoneScale = 0.8f;

    MilestoneHelpLayerCtr helpCtr => (MilestoneHelpLayerCtr)CtrlBase;

    /// <summary>The panel's full scale.</summary>
    static float popScale => DeviceFit.Factor(PhoneScale);

    public override void ViewHideCallback() => CloseEvent();

    protected override void LoadSuccess()
    {
        RefreshLanguage();
        if (!DeviceFit.IsPad)
            ResetUI();
        EventTriggerListener.RigisterButtonEvent(helpCtr.help_btn, HelpOpen);
        EventTriggerListener.RigisterButtonEvent(helpCtr.close_btn, CloseEvent, ifHaveBtAnimTmp: 0);
        helpCtr.close_btn.Require<BackKeyCatcher>().Pressed.Add(CloseEvent);
        helpCtr.AddListener(MessageName.REFRESH_LANGUAGE, RefreshLanguage);
    }

    void ResetUI()
    {
        const float Notch = 76;
        float side = DeviceFit.IsWide ? 70 : 100, s = DeviceFit.Narrowing;
        // With a side of 100 and a narrowing of 0.9, the button is 90 wide at (-81, -66.6).
        helpCtr.help_btn.At(-0.9f * side, -74).Sized(side, side).Multiply(size: s, position: s);
        helpCtr.help_text.At(-90, -120).Multiply(position: s);
        if (DeviceFit.IsTall)
        {
            // Lowered after the scaling, so the notch's 76 units are not shrunk.
            helpCtr.help_btn.Raise(-Notch);
            helpCtr.help_text.Raise(-Notch);
        }
    }

    void HelpOpen()
    {
        helpCtr.close_btn.Active = true;
        // Stops a closing still under way, which would otherwise switch the cover off under the
        // reopened panel.
        Tween.KillAll(helpCtr.help_text);
        AnimatorHelper.GetInstance().PopPanelEnter(helpCtr.help_text, new(popScale));
    }

    void CloseEvent()
    {
        Tween.KillAll(helpCtr.help_text);
        // The cover stays until the panel has shrunk away.
        helpCtr.help_text.TweenScale(0, PopupMotion.FadeSeconds).Then(() => helpCtr.close_btn.Active = false);
    }

    void RefreshLanguage() => Attempt.Run(
        () => LocalizationHelper.GetInstance().SetTextByRichText(helpCtr.help_text, "help_t", "w27"),
        "milestonehelp refresh language:");
}
