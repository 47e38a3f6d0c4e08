namespace Jigsaw.Game.UI.Widgets;

/// <summary>The rows of a panel of switches, from the top down.</summary>
public sealed class ToggleBtnCommonCtrl : UISubCtrlBase
{
    public List<SceneObject> toggleRootList { get; init; } = [];
    public List<SceneObject> settingIcon { get; init; } = [];

    /// <summary>The lines between the rows.</summary>
    public List<SceneObject> bglienList { get; init; } = [];
}

/// <summary>A panel of switches, which are known by the names of their objects.</summary>
public sealed class ToggleBtnCommonLayer : UISubViewBase
{
    const float PhoneFirstRowY = 184;
    const float PhoneRowStep = 156;

    readonly ToggleBtnCommonCtrl commonCtrl;
    readonly Dictionary<string, ToggleCommonItem> nameToItem = [];

    /// <param name="initialStates">A switch that is not named starts on.</param>
    public ToggleBtnCommonLayer(ToggleBtnCommonCtrl ctrl, IReadOnlyDictionary<string, bool> initialStates) : base(ctrl)
    {
        commonCtrl = ctrl;
        SelfInit(initialStates);
    }

    /// <param name="objName">May be left out when the panel has only one switch.</param>
    /// <returns>Whether there is such a switch.</returns>
    public bool RegisterButtonOnClickListener(Action<bool>? callback, string? objName = null)
    {
        ToggleCommonItem? item = objName is not null ? nameToItem.GetValueOrDefault(objName)
            : nameToItem.Count == 1 ? nameToItem.Values.Single()
            : null;
        item?.RegisterOnClickCallBackFunc(callback);
        return item is not null;
    }

    void SelfInit(IReadOnlyDictionary<string, bool> initialStates)
    {
        foreach (SceneObject root in commonCtrl.toggleRootList)
        {
            nameToItem[root.Name] = root.Require<ToggleCommonItem>();
            nameToItem[root.Name].InitToggleState(initialStates.GetValueOrDefault(root.Name, true));
        }
        if (GameDef.GetInstance().DeviceScreen != GameDef.ScreenType.PAD)
            LayOutForPhones();
    }

    void LayOutForPhones()
    {
        foreach ((int row, SceneObject icon) in commonCtrl.settingIcon.Index())
        {
            float y = PhoneFirstRowY - PhoneRowStep * row;
            icon.AnchoredPosition = new(-324, y);
            commonCtrl.toggleRootList[row].AnchoredPosition = new(183, y);
            commonCtrl.bglienList[row].AnchoredPosition = new(0, 105 - 150 * row);
            commonCtrl.bglienList[row].SizeDelta = new(720, 2);
        }
    }
}
