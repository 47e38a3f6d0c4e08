namespace BattleSceneCtrl;

/// <summary>Covers the board and the tray, and turns touches and the wheel into scrolls, pulls, drags, pans and zooms.</summary>
public sealed class TouchController : Component, IDragListener, IPressListener, IWheelListener
{
    const float ZoomPerNotch = 1.15f;
    const float TrayReturnSeconds = 0.5f;

    public static TouchType nowTouchType;

    /// <summary>The touch area. Its local coordinates are the view coordinates of the tray and the play controller.</summary>
    public static SceneObject rectTransform = null!;

    /// <summary>False while the board is shown off or changed over, when neither it nor the tools answer.</summary>
    public static bool canTouch = true;

    /// <summary>A piece or a cell of the tray is pressed.</summary>
    public static bool isClickItem;

    ScrollMain scrollMain = null!;
    ScrollView scrollRect = null!;
    BattleBgLayerCtrl battleBgLayer = null!;
    Tween? trayReturn;
    Vector3 lastWorldPos, startPos;
    float _lastTouchLength;

    // Whether the drag on a cell has been recognised as a pull, and how far it has climbed.
    bool isCheakY;
    float disy;

    static GameControl Control => GameControl.GetInstance();

    static float PinchLength => Vector2.Distance(Touches.At(0).Position, Touches.At(1).Position);

    bool IsBound => scrollMain.IsAlive() && Control.IsBoardBuilt;

    bool AcceptsTouch => IsBound && canTouch && !Control.inscroll && Control.curSelectItem is null;

    public static Vector2 ScreenToAnchorPosition(Vector3 screenPoint) => rectTransform.ScreenToLocal(screenPoint.XY());

    public static Vector3 ScreenToWorldPosition(Vector3 screenPoint) => Camera.ScreenToWorld(screenPoint.XY()).WithZ();

    public void InitData(ScrollMain scrollmain)
    {
        scrollMain = scrollmain;
        scrollMain.touchTransfrom = rectTransform = Object;
        scrollRect = scrollmain.Object.Require<ScrollView>();
        battleBgLayer = Control.Screen.battleBgLayer!;
        (nowTouchType, canTouch, isClickItem) = (TouchType.None, true, false);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!AcceptsTouch)
            return;
        if (Touches.Count <= 1)
            Press(pointer.Position.WithZ());
        else if (Touches.Count == 2)
            BeginPinch();
        else
            nowTouchType = TouchType.None;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        (isCheakY, disy) = (false, 0);
        BeforDrageEnd(pointer, isDragStart: true);
    }

    public void OnDrag(PointerEvent pointer) => BeforDrageEnd(pointer, isDragStart: false);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsBound)
            scrollRect.OnEndDrag(pointer);
        nowTouchType = TouchType.None;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!IsBound)
            return;
        Vector3 viewPos = Control.curSelectItem is { } piece ? scrollMain.scrollContent.WorldPosToViewPos(piece.GetWorldPos()) : default;
        Control.MoveEndItem(startPos, pointer.Position.WithZ(), viewPos);
        nowTouchType = TouchType.None;

        trayReturn?.Kill();
        if (scrollMain.contentTransform.LocalPosition.X > 0 && !Control.inscroll)
            trayReturn = scrollMain.contentTransform.TweenLocalX(0, TrayReturnSeconds).OnUpdate(scrollRect.Stop);
    }

    /// <summary>Scrolls the tray, or zooms the board around the pointer.</summary>
    public void OnWheel(PointerEvent pointer)
    {
        if (!AcceptsTouch || Control.scrollIndex != GameControl.NoCell)
            return;
        Vector3 point = pointer.Position.WithZ();
        if (scrollMain.IsInScrollView(ScreenToAnchorPosition(point).WithZ()))
        {
            trayReturn?.Kill();
            scrollRect.OnWheel(pointer);
        }
        else if (pointer.Wheel.Y != 0)
        {
            ZoomAt(ScreenToWorldPosition(point), MathF.Pow(ZoomPerNotch, pointer.Wheel.Y));
        }
    }

    public void BeforDrageEnd(PointerEvent pointer, bool isDragStart)
    {
        if (!IsBound || (!canTouch && !isClickItem))
            return;
        if (Touches.Count <= 1)
            Drag(pointer, isDragStart);
        else if (Touches.Count == 2 && nowTouchType == TouchType.ScaleBg)
            Pinch();
    }

    public void ChangeFocusedState(bool isfocued)
    {
        if (!IsBound)
            return;
        if (isfocued)
            InFocused();
        else
            LoseFocused();
    }

    public void LoseFocused() => Control.SaveGameData();

    /// <summary>
    /// Ends a touch that the interruption cut off. Animations go on where they stopped and open their own locks, so those are
    /// left alone.
    /// </summary>
    public void InFocused()
    {
        nowTouchType = TouchType.ResetFocuse;
        OnPointerUp(new PointerEvent(Vector2.Zero));
        Control.CheckGameOver();
    }

    protected override void OnFocus(bool focused) => ChangeFocusedState(focused);

    static void HidePreview() => Control.Screen.ShowSucImg(false, false);

    void Press(Vector3 point)
    {
        Vector3 viewPos = ScreenToAnchorPosition(point).WithZ();
        (startPos, lastWorldPos) = (point, ScreenToWorldPosition(point));
        Control.fiexdVct = Vector3.Zero;
        bool isOnTray = scrollMain.IsInScrollView(viewPos);
        if (isOnTray)
        {
            trayReturn?.Kill();
            scrollRect.Stop();
        }
        if (Control.PushDownSelect(viewPos, lastWorldPos))
            return;

        nowTouchType = isOnTray ? TouchType.SlideScroll : TouchType.ClickGameBg;
        if (isOnTray)
            return;
        battleBgLayer.StartMovePic(lastWorldPos);
        HidePreview();
    }

    void Drag(PointerEvent pointer, bool isDragStart)
    {
        Vector3 finger = ScreenToWorldPosition(pointer.Position.WithZ());
        switch (nowTouchType)
        {
            case TouchType.ClickScrollItem:
                DragCell(pointer, finger, isDragStart);
                break;
            case TouchType.PushDownGameItem:
                Control.DragSelect(DistanceFromTray(finger), GameControl.NotAPull);
                break;
            case TouchType.ClickGameItem:
                Control.MoveClickItem(finger);
                break;
            case TouchType.ClickGameBg:
                battleBgLayer.MovePic(finger);
                break;
            case TouchType.SlideScroll:
                ScrollTray(pointer, isDragStart);
                break;
        }
        lastWorldPos = finger;
    }

    // The tray scrolls for as long as the finger is on it. A steep drag, or one that has climbed far, also pulls the piece out.
    void DragCell(PointerEvent pointer, Vector3 finger, bool isDragStart)
    {
        float distance = DistanceFromTray(finger);
        if (distance <= scrollMain.BandHalfHeight)
        {
            ScrollTray(pointer, isDragStart);
            if (isDragStart)
                PlayEvent.TraySlid.Send();
        }

        Vector3 step = finger - lastWorldPos;
        disy += step.Y;
        if (MathF.Abs(step.X) < MathF.Abs(step.Y) * CustomParam.DrageOutAngleSensitivity)
        {
            isCheakY = true;
        }
        else if (!isCheakY && MathF.Abs(disy) > CustomParam.DrageOutSensitvity)
        {
            Control.ResetFixed(ScreenToAnchorPosition(pointer.Position.WithZ()).WithZ());
            isCheakY = true;
        }

        if (Control.DragSelect(distance, isCheakY ? finger.Y : GameControl.NotAPull))
            scrollRect.OnEndDrag(pointer);
    }

    void ScrollTray(PointerEvent pointer, bool isDragStart)
    {
        if (isDragStart)
            scrollRect.OnBeginDrag(pointer);
        else
            scrollRect.OnDrag(pointer);
    }

    float DistanceFromTray(Vector3 finger) => MathF.Abs(battleBgLayer.scorllBg.WorldPosition.Y - finger.Y);

    void BeginPinch()
    {
        HidePreview();
        if (Control.scrollIndex != GameControl.NoCell)
            return;
        _lastTouchLength = PinchLength;
        battleBgLayer.ResetTargetPos(ScreenToWorldPosition(((Touches.At(0).Position + Touches.At(1).Position) / 2).WithZ()));
        nowTouchType = TouchType.ScaleBg;
    }

    void Pinch()
    {
        float spread = PinchLength - _lastTouchLength;
        _lastTouchLength = PinchLength;
        Zoom(CustomParam.DargSensitivity * spread * CustomParam.CameraScale / CustomParam.DPIData);
    }

    void ZoomAt(Vector3 pointer, float factor)
    {
        HidePreview();
        SceneObject board = battleBgLayer.blockParent;
        Vector2 underPointer = board.ToLocal(pointer.XY());
        battleBgLayer.ResetTargetPos(pointer);
        Zoom((factor - 1) * CustomParam.CameraScale);
        // The board keeps a zoom's focus near its middle; a pan makes up the rest, as far as the board can go.
        if (CustomParam.CameraScale > 1)
            battleBgLayer.BgOutLine((pointer.XY() - board.ToWorld(underPointer)).WithZ());
    }

    void Zoom(float change)
    {
        battleBgLayer.ScalePic(change, false);
        if (change > 0)
            PlayEvent.ZoomedIn.Send();
    }
}
