namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The two shapes on offer.</summary>
public sealed class LevelLayerShapSettingViewCtrl : UISubCtrlBase
{
    public Toggle blockTypeTog { get; init; } = null!;
    public Toggle squareTypeTog { get; init; } = null!;
}

/// <summary>The panel that chooses between jigsaw and square pieces.</summary>
public sealed class LevelLayerShapSettingView : SettingPanel
{
    readonly LevelLayer levelLayer;
    readonly LevelLayerShapSettingViewCtrl shapSettingView;

    public LevelLayerShapSettingView(LevelLayer levelLayer, LevelLayerShapSettingViewCtrl ctrl) : base(ctrl)
    {
        (this.levelLayer, shapSettingView) = (levelLayer, ctrl);

        // Added after the toggles, so they have switched by the time that these listeners hear of the click.
        EventTriggerListener.RigisterButtonEvent(ctrl.blockTypeTog.Object, ChoiceBlockType);
        EventTriggerListener.RigisterButtonEvent(ctrl.squareTypeTog.Object, ChoiceBlockType);
    }

    /// <summary>Selects the shape that was last played with.</summary>
    public void InitOldData()
    {
        (CustomParam.ShapType == CustomParam.SquareShape ? shapSettingView.squareTypeTog : shapSettingView.blockTypeTog).IsOn = true;
        ChoiceBlockType();
    }

    void ChoiceBlockType() =>
        levelLayer.SetShapType(shapSettingView.blockTypeTog.IsOn ? CustomParam.JigsawShape : CustomParam.SquareShape);
}
