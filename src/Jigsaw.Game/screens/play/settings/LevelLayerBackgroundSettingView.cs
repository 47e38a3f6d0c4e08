namespace Jigsaw.Game.Screens.Play.Settings;

/// <summary>The row of backgrounds, inside the window that it scrolls in.</summary>
public sealed class LevelLayerBackgroundSettingViewCtrl : UISubCtrlBase
{
    public RowLayout backgrounListContent { get; init; } = null!;
    public ToggleGroup backgroundToggles { get; init; } = null!;
}

/// <summary>The panel that chooses the board's background. Its toggles are named after the backgrounds' numbers.</summary>
public sealed class LevelLayerBackgroundSettingView : SettingPanel
{
    /// <summary>From one sample to the next.</summary>
    public const float maxDis = 172;

    const float MoveSeconds = 0.3f;

    readonly LevelLayer levelLayer;
    readonly SceneObject row;
    readonly List<Toggle> toggles1;

    // How far the row can go to either side.
    readonly float maxpos;

    public LevelLayerBackgroundSettingView(LevelLayer levelLayer, LevelLayerBackgroundSettingViewCtrl ctrl) : base(ctrl)
    {
        RowLayout layout = ctrl.backgrounListContent;
        (this.levelLayer, row) = (levelLayer, layout.Object);
        toggles1 = [.. ctrl.backgroundToggles.Object.GetAllInChildren<Toggle>()];
        foreach (Toggle toggle in toggles1)
            toggle.Changed.Add(isOn => ChoiceBGColor(toggle.Object.Name, isOn));

        if (GameDef.GetInstance() is { IsFullScreen: true, FullScreenScaleW: var scale })
        {
            row.SizeDelta *= new Vector2(scale, 1);
            (layout.PaddingLeft, layout.PaddingRight) = ((int)(layout.PaddingLeft / scale), (int)(layout.PaddingRight / scale));
        }
        maxpos = MathF.Max(0, row.Size.X - row.Parent!.Size.X) * 0.49f;
    }

    /// <param name="index">The background's number less one.</param>
    public void InitBgColorSelect(int index)
    {
        if (index < 0 || index >= toggles1.Count)
            return;
        row.AnchoredPosition = row.AnchoredPosition with { X = OffsetShowing(index + 1) };
        toggles1[index].IsOn = true;
    }

    void ChoiceBGColor(string name, bool isOn)
    {
        AudioHelper.GetInstance().NormalClick();
        if (!isOn)
            return;
        int type = name.IntParse();
        levelLayer.SetBackground(type);
        Tween.KillAll(row);
        row.TweenAnchoredX(OffsetShowing(type), MoveSeconds);
    }

    float OffsetShowing(int type) =>
        type == (toggles1.Count + 1) / 2 ? 0
        : type > toggles1.Count - 2 ? -maxpos
        : Math.Clamp(maxpos - maxDis * (type - 2), -maxpos, maxpos);
}
