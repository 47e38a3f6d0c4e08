namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleLayer
{
    /// <summary>For <see cref="ResetView"/>: there are no saved seconds.</summary>
    public const int NoSavedTime = -1;

    const float OutlineSeconds = 1;

    /// <summary>The next framing starts the intro of a puzzle in parts.</summary>
    bool isReadyStartPartAnimation;

    /// <summary>Where the picture lies when the current part is in the middle of the board.</summary>
    static Vector3 PartPosition =>
        CustomParam.BoardCentre - (CustomParam.WorldBgSize.XY() * BattleBgLayerCtrl.PartArea.Center).WithZ();

    /// <summary>Frames the board, and sets the clock, the covering and the tray, before the tray is filled.</summary>
    public void ResetView(int lastTime, bool isNextPart)
    {
        if (!isNextPart)
            ResetBgTransform(isnextPart: false);
        CustomParam.isOnlyShowEdge = false;
        if (lastTime != NoSavedTime)
        {
            ContinueTimeCount(lastTime);
            ShowTime();
        }

        // The end of the opening's interstitial sets the clock back to this.
        if (!isNextPart)
            Game.MarkTimeCount(Math.Max(lastTime, 0));
        RefreshEdgeImg();
        PlaceTray();
        ShowBackground();
        CustomParam.outlineSize.Y = MathF.Abs(battleCtrl.ScrollMain_.WorldPosition.Y);
        CustomParam.upLine = battleCtrl.titleImg.Object.WorldPosition.Y;
    }

    /// <summary>
    /// Ends the zoom and puts the current part in the middle: at once, by the intro, or by the travel to the next part.
    /// </summary>
    public void ResetBgTransform(bool isnextPart)
    {
        (CustomParam.CameraScale, CustomParam.CameraOffset) = (1, Vector3.Zero);
        if (isnextPart)
            SetJagsawBgPos(isAnimationModel: true, isGetEndPos: false);
        else if (isReadyStartPartAnimation)
            StartPartOneAnimation();
        else
            FramePart();
        battleCtrl.testTransform.Scaled(1).LocalPosition = CustomParam.BoardCentre / CustomParam.CanvasScale;
    }

    /// <summary>Brings the current part of a puzzle in parts to the middle of the board.</summary>
    /// <param name="isGetEndPos">Only tells where the picture would go.</param>
    public Vector3 SetJagsawBgPos(bool isAnimationModel, bool isGetEndPos)
    {
        if (!CustomParam.IsPlayedInParts || !HasBoard)
            return Vector3.Zero;
        if (isGetEndPos)
            return PartPosition;

        if (!isAnimationModel)
        {
            FramePart();
        }
        else if (phase == Phase.Playing)
        {
            Game.MarkTimeCount(timerCount);
            Game.StartTask(MoveNextPartAnimation(PartPosition));
        }
        return PartPosition;
    }

    /// <param name="index">The covering, counted from 1.</param>
    public void ChangeBackground(int index)
    {
        Events.TgaEventTrigger(BiEvent.ClickBackground, GameEvent.Text(index));
        Store.SetIntForKey(UserFileKey.bg_color, layerParam.backgroundColor = index);
        ShowBackground();
    }

    void ShowBackground()
    {
        int number = Math.Clamp(layerParam.backgroundColor, 1, battleCtrl.bgcolorTexture.Length);
        Vector2 area = battleCtrl.bgRImg.Object.Size;
        Vector2 tile = blockctrl.GetBgSprite($"{number}")?.NativeSize ?? area;
        Board.Cover(battleCtrl.bgcolorTexture[number - 1], repeats: area / tile);
    }

    void PlaceTray()
    {
        SceneObject tray = battleCtrl.ScrollMain_, anchor = battleCtrl.scrollAnchors;
        anchor.At(0, Sdk.MyGetBannerHeightPx() + battleCtrl.gameProgress.Object.Size.Y + tray.Size.Y / 2);
        Board.ResetBottomPosByBannerHeight(anchor.WorldPosition);
        tray.LocalPosition = anchor.LocalPosition + new Vector3(0, tray.Size.Y / 2, 0);
    }

    void FramePart() => Board.Frame(PartPosition, CustomParam.WorldBgSize.XY(), window: CustomParam.GameSize.XY());

    /// <summary>Shows the whole picture, lets it fade, and flies to its first part.</summary>
    void StartPartOneAnimation()
    {
        const float TabletWidth = 7, PhoneWidth = 5, HeightPerWidth = 0.75f;
        isReadyStartPartAnimation = false;
        BeginTravel();

        float width = CustomParam.IsTablet ? TabletWidth : PhoneWidth * GameDef.GetInstance().FullScreenScaleW;
        Vector2 whole = new(width, width * HeightPerWidth);
        ShowSucImg(true, player: false);
        Board.Frame(CustomParam.BoardCentre, whole, window: whole);
        PartOneAnimation();
    }

    void PartOneAnimation()
    {
        const float ShowSeconds = 0.7f, FadeSeconds = 0.6f, FlightSeconds = 0.4f;
        new Timeline(Board.Object)
            .Pause(ShowSeconds)
            .Next(Board.PreviewFade.TweenAlpha(0, FadeSeconds))
            .Next(Board.TweenPicture(PartPosition, CustomParam.WorldBgSize.XY(), FlightSeconds))
            .Then(ArriveAtPartOne);
    }

    void ArriveAtPartOne()
    {
        const float InterstitialDelaySeconds = 1;
        if (phase != Phase.Travelling)
            return;
        FramePart();
        Board.SetOutLineSprite(OutlineSeconds);
        EndTravel();
        HidePreview();
        Board.PreviewFade.Alpha = 1;
        Game.After(InterstitialDelaySeconds, () => ShowInterstitial(MySdkTool.INTERSTITIAL_INDEX.start, Game.ResetBattleTime));
    }

    IEnumerable<Wait> MoveNextPartAnimation(Vector3 movePath)
    {
        const float OutlineLeadSeconds = 0.2f, MoveSeconds = 1, SettleSeconds = 0.5f;
        BeginTravel();
        HidePreview();
        yield return Wait.For(Game.ZoomOut());

        Board.HideOutLineSprite();
        yield return Wait.Seconds(OutlineLeadSeconds);

        Game.sucCount = 0;
        Tween move = Board.TweenPicture(movePath, CustomParam.WorldBgSize.XY(), MoveSeconds);
        yield return Wait.Until(() => !move.IsRunning);

        LayOutNextPart();
        yield return Wait.Seconds(SettleSeconds);
        EndTravel();
    }

    void LayOutNextPart()
    {
        CustomParam.CameraScale = 1;
        Game.DeletAllBlcoksData();
        FramePart();
        ResetView(NoSavedTime, isNextPart: true);
        Tray.ResetParam();
        Game.NextPartDataUpdate();
        Board.SetOutLineSprite(OutlineSeconds);
        Tray.scrollContent.SetAllItemsActive();
    }

    void BeginTravel() => (phase, TouchController.canTouch, CustomParam.IsRunningAction) = (Phase.Travelling, false, true);

    void EndTravel() => (phase, TouchController.canTouch, CustomParam.IsRunningAction) = (Phase.Playing, true, false);

    /// <summary>Closes up the buttons and shrinks the bar and the notice for a narrow screen.</summary>
    void ResetUI()
    {
        const float Shrink = 0.8f, TitleRise = 60, Lift = 0.43f, LiftsPerScreen = 45;
        if (CustomParam.IsTablet)
            return;
        GameDef device = GameDef.GetInstance();
        float scale = device.FullScreenScaleW;
        Vector2 unit = new(battleCtrl.edgeBtn.Size.X / scale, Screen.Height / LiftsPerScreen);
        (SceneObject Node, float Shift)[] shifts =
        [
            (battleCtrl.originalImageBtn, -0.2f), (battleCtrl.edgeBtn, -0.435f), (battleCtrl.putInAllBtn, -0.7f),
            (battleCtrl.putOutAllBtn, -0.94f), (battleCtrl.noticeBtn, -1.18f),
            (battleCtrl.timeText.Object, 0.6f), (battleCtrl.battleSettingBtn, 0.2f),
        ];
        foreach ((SceneObject node, float shift) in shifts)
            node.Scaled(scale * Shrink).AnchoredPosition += unit * new Vector2(shift, Lift) / scale;

        battleCtrl.titleImg.Color = Color.White;
        battleCtrl.noticeTextRoot.SizeDelta *= device.IsFullScreen ? Shrink * Shrink : Shrink;
        if (!device.IsFullScreen)
            battleCtrl.titleImg.Object.AnchoredPosition += new Vector2(0, TitleRise * scale);
        Board.InitUI();
    }
}
