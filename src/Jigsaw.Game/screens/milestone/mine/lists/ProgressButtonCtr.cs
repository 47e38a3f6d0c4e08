/*
 * Shrinks a cell slightly while it is pressed and lets it grow back on release, both only while
 * puzzles are being selected for deletion.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>In selection mode, an in-progress cell gives way under the finger.</summary>
public sealed class ProgressButtonCtr : Component, IPressListener
{
    const float PressSeconds = 0.2f;

    static float scale => MineScrollMain.CellScale;

    static float reduce => DeviceFit.IsPad ? 0.05f : 0.04f * DeviceFit.Narrowing;

    public void OnPointerDown(PointerEvent pointer) => ScaleTo(scale - reduce);

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(scale);

    void ScaleTo(float target)
    {
        if (!MineDeleteDataManager.IsShowSelect)
            return;
        // A quick release would otherwise leave the shrinking and growing tweens working against
        // each other.
        Tween.KillAll(Object);
        Object.TweenScale(target, PressSeconds);
    }
}
