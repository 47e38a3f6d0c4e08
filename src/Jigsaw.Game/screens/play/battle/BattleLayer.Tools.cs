namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    const string RedPoint = "RedPoint";

    /// <summary>The buttons wait while anything moves or a finger is on a piece.</summary>
    bool AcceptsTools => IsInPlay && TouchController.canTouch && !CustomParam.IsRunningAction
        && !TouchController.isClickItem && Game.curSelectItem is null;

    /// <summary>Either guide shows both directions, so it unlocks both buttons.</summary>
    static bool KnowsPuttingInAndOut => GuideState.IsDone(GuideType.PutInGuide) || GuideState.IsDone(GuideType.PutOutGuide);

    /// <summary>Shows or hides the preview of the finished picture.</summary>
    /// <param name="player">Whether the player asked for it.</param>
    public void ShowSucImg(bool isShowBtn, bool player)
    {
        if (battleBgLayer is not { } board)
            return;
        if (isShowBtn && player)
        {
            Events.TgaEventTrigger(BiEvent.Props, "preview");
            Events.YandexEventTrigger(YandexEvent.ToolUsed);
            Events.YandexEventTrigger(YandexEvent.PreviewUsed, "1");
            Events.TgaUserProfileTrigger(UserProperty.PropsPreview, GameEvent.Text(++Game.usePreivewTimes));
        }
        board.ShowsPreview = isShowBtn;
        Light(battleCtrl.originalImageBtn, isShowBtn && player);
    }

    /// <summary>Switches the edge filter without counting a use.</summary>
    public void Edge_2()
    {
        CustomParam.isOnlyShowEdge = !CustomParam.isOnlyShowEdge;
        Game.Edge();
    }

    public void RefreshEdgeImg() => Light(battleCtrl.edgeBtn, CustomParam.isOnlyShowEdge);

    /// <summary>Marks the buttons whose guides are still to come.</summary>
    public void RefreshRedPoints()
    {
        battleCtrl.edgeBtn[RedPoint].Active = !GuideState.IsDone(GuideType.EdgeGuide);
        battleCtrl.putOutAllBtn[RedPoint].Active = !KnowsPuttingInAndOut;
        battleCtrl.putInAllBtn[RedPoint].Active = !GuideState.IsDone(GuideType.PutInGuide);
    }

    /// <summary>Takes the red point off buttons that a guide is explaining.</summary>
    public static void HideRedPoints(params ReadOnlySpan<SceneObject> buttons)
    {
        foreach (SceneObject button in buttons)
            button[RedPoint].Active = false;
    }

    /// <summary>Lets the player back onto the board, unless the puzzle itself keeps it locked.</summary>
    public void CloseLayerPause()
    {
        if (IsInPlay && !Game.IsPartOver)
            TouchController.canTouch = true;
    }

    void InitTools()
    {
        Register(battleCtrl.battleSettingBtn, SetttingFunc);
        Register(battleCtrl.edgeBtn, Edge);
        Register(battleCtrl.putOutAllBtn, GetAllIn);
        Register(battleCtrl.putInAllBtn, GetAllOut);
        Register(battleCtrl.originalImageBtn, View);
        Register(battleCtrl.noticeBtn, ToSuccess);
        RefreshRedPoints();
        GM_BattleLayer.Offer(battleCtrl.GMBtn, ShowGMLayer);

        void Register(SceneObject button, Action action) => EventTriggerListener.RigisterButtonEvent(button, () =>
        {
            if (AcceptsTools)
                action();
        });
    }

    void HidePreview() => ShowSucImg(false, false);

    void ShowGMLayer() => GM_BattleLayer.OpenFrom(battleCtrl.GMBtn, this);

    void Light(SceneObject button, bool isOn)
    {
        button.Require<Image>().Sprite = battleCtrl.edgeSprites[isOn ? 1 : 0];
        button["Icon"].Require<Image>().Color = isOn ? Color.White : Palette.Text;
    }

    void SetttingFunc()
    {
        AnimatorHelper.GetInstance().PopPanelEnterCallBack(battleCtrl.pauseTitleRoot, Vector3.One, callback: null);
        HidePreview();
        pauseSubLayer.OpenLayer();
    }

    void View()
    {
        if (guideLayer?.IsOnPreviwGuide() == true)
        {
            guideLayer.OverPrivewGuide();
            return;
        }
        GuideState.UpdateStateData(GuideType.PreviewGuide);
        HideRedPoints(battleCtrl.originalImageBtn);
        ShowSucImg(!Board.ShowsPreview, player: true);
    }

    void Edge()
    {
        HidePreview();
        if (!GuideState.IsDone(GuideType.EdgeGuide))
        {
            ShowGuide(new GuideData { guideType = GuideType.EdgeGuide });
            return;
        }
        Store.SetIntForKey(UserFileKey.use_edge_times, ++Game.useEdgeTimes);
        Events.TgaUserProfileTrigger(UserProperty.PropsEdge, GameEvent.Text(Game.useEdgeTimes));
        Edge_2();
    }

    /// <summary>All pieces into the board, that is out of the tray.</summary>
    void GetAllIn() => MoveAll(GuideType.PutOutGuide, Game.GetOutAllBlocks);

    /// <summary>All loose pieces off the board, back into the tray.</summary>
    void GetAllOut() => MoveAll(GuideType.PutInGuide, Game.GetInAllBlocks);

    void MoveAll(GuideType guide, Action move)
    {
        HidePreview();
        if (KnowsPuttingInAndOut)
            move();
        else
            ShowGuide(new GuideData { guideType = guide });
    }
}
