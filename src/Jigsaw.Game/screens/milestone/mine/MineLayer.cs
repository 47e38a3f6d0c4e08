/*
 * Shows two lists fed from the same saved data, with one tab's list active at a time. LoadSuccess
 * writes the texts, fits the layout, fills the lists and selects the left tab, then listens for
 * the messages that refill, scroll or retranslate them. The deleting controls are a view of their
 * own, which has to be opened and hidden along with the left tab. Closing the layer gives back the
 * preview images that the cells share.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>My puzzles: one tab of the pictures in progress, and one of those that are finished.</summary>
public sealed partial class MineLayer(UIOpenViewParamsBase? param) : UIViewBase(GameDef.MineLayer, param)
{
    MineLayerCtr _mineLayerCtr => (MineLayerCtr)CtrlBase;

    public void LeftBtnEvent()
    {
        ShowTab(finished: false);
        Manager.OpenView<MineDeleteLayer>();
    }

    /// <summary>
    /// Hiding the deleting controls also drops the marks, since their hide callback cancels the
    /// selection.
    /// </summary>
    public void RightBtnEvent()
    {
        ShowTab(finished: true);
        Manager.HideView(typeof(MineDeleteLayer));
    }

    public override void OnReDisplay()
    {
        base.OnReDisplay();
        SetListData();
    }

    public override void ViewShowCallback()
    {
        Manager.OpenView<MenuLayer>();
        Manager.OpenView<UpperBarLayerView>();
        // Hiding this layer hides the deleting controls too, so they are opened again here, but
        // only if the left tab is the one showing.
        if (_mineLayerCtr.left_scrollView.Active)
            Manager.OpenView<MineDeleteLayer>();
        MineDeleteLayer.ShowUpperBarButtons(true);
    }

    public override void ViewHideCallback() => Manager.HideView(typeof(MineDeleteLayer));

    public override void OnClose()
    {
        base.OnClose();
        if (!MineImageCache.HasInstance())
            return;
        // The images go back first, one DisablePreviewImage for each counted use; destroying the
        // cache alone would leave those uses held.
        MineImageCache.GetInstance().ReleaseAll();
        MineImageCache.GetInstance().Object.DestroyNow();
    }

    protected override void LoadSuccess()
    {
        SetText();
        if (DeviceFit.IsPad)
            FitToPad();
        else
            FitToPhone();
        SetListData();
        EventTriggerListener.RigisterButtonEvent(_mineLayerCtr.left_btn, LeftBtnEvent, ifHaveBtAnimTmp: 0);
        EventTriggerListener.RigisterButtonEvent(_mineLayerCtr.right_btn, RightBtnEvent, ifHaveBtAnimTmp: 0);
        LeftBtnEvent();

        _mineLayerCtr.AddListener(MessageName.MINE_GO_BEGIN, GoBeginPos);
        _mineLayerCtr.AddListener(MessageName.QUIT_GAME_AND_REFRESH_UI, Refresh);
        _mineLayerCtr.AddListener(MessageName.MINE_DEL_UPDATE, DelToUpdateUI);
        _mineLayerCtr.AddListener(MessageName.REFRESH_LANGUAGE, RefreshLanguage);
    }

    void ShowTab(bool finished)
    {
        foreach ((SceneObject tab, bool isSelected) in _mineLayerCtr.Tabs.Zip([!finished, finished]))
            (tab["btn_select"].Active, tab["btn_bg"].Active) = (isSelected, !isSelected);
        (_mineLayerCtr.left_scrollView.Active, _mineLayerCtr.right_scrollView.Active) = (!finished, finished);
    }

    void SetText()
    {
        LocalizationHelper texts = LocalizationHelper.GetInstance();
        // Paired by position: w23 and w24 go to the left tab's btn_bg and btn_select, w25 and w26
        // to the right tab's. Reordering those layers in the template would swap the texts.
        foreach ((Label label, string key) in TabLabels.Zip(["w23", "w24", "w25", "w26"]))
            label.Text = texts.GetText(key);
        texts.SetText(_mineLayerCtr.left_scrollView, "empty_text", "mine_none_begun");
        texts.SetText(_mineLayerCtr.right_scrollView, "empty_text", "mine_none_finished");
    }

    void SetListData()
    {
        List<MineProgressData> listProgress = UserDataManager.GetInstance().GetAllProgressData();
        List<MinePuzzleData> listPuzzle = UserDataManager.GetInstance().GetAllPuzzleData();
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            list.Object.Require<MineScrollMain>().SetRows(listProgress, listPuzzle);
    }

    void Refresh()
    {
        SetListData();
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            list.RefreshItem();
    }

    /// <summary>
    /// Runs once MineDeletePopLayer has called DeleteProgress, so the rows are read anew before the
    /// lists adjust their cells.
    /// </summary>
    void DelToUpdateUI()
    {
        SetListData();
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            list.DelToRefresh();
    }

    void GoBeginPos()
    {
        foreach (MineScrollContent list in _mineLayerCtr.Lists)
            list.MyScrollContent.AnchoredPosition = Vector2.Zero;
    }

    void RefreshLanguage() => Attempt.Run(SetText, "mine refresh language:");
}
