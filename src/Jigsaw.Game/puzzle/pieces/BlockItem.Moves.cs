namespace BattleSceneCtrl;

public sealed partial class BlockItem
{
    /// <summary>How long pieces fly when all leave the tray, or all return to it.</summary>
    public const float FlightSeconds = 0.4f;

    const float SlideSeconds = 0.15f, TurnSeconds = 0.25f;
    const float HintSeconds = 0.2f, HintTurnSeconds = 0.1f;
    const float GrowSeconds = 0.25f, ReturnSeconds = 0.18f;
    const float FullTurn = 360;

    Tween? move, resize;
    Vector2? destination;

    /// <summary>Where on the board the piece lies, or will lie once it has stopped sliding or turning.</summary>
    public Vector2 RestPos => destination ?? GetPos().XY();

    /// <summary>The scale at which a piece on the board is as large as one in the tray.</summary>
    static Vector3 TrayScale => new Vector2(CustomParam.itemsclae / CustomParam.BlockSize.X / CustomParam.CameraScale).WithZ(1);

    /// <summary>Lays the piece down at a point, and the rest of its group around it.</summary>
    /// <param name="runAction">Slides there.</param>
    /// <param name="isneighbor">The move ends a join, which flashes.</param>
    public void SetPosition(Vector3 pos, bool runAction = false, bool isneighbor = false)
    {
        foreach (BlockItem piece in Group())
        {
            // The placed pieces that a group has just been joined to are where they belong.
            if (piece != this && piece.GetSucState() && piece.RestPos == piece.Record.SucPos.XY())
                continue;
            Vector3 target = piece == this ? pos
                : (piece.GetSucState() ? piece.Record.SucPos.XY() : pos.XY() + OffsetTo(piece)).WithZ(piece.Z);
            piece.FinishMove();
            piece.Record.isOutScroll = 1;
            piece.SetLayerToSelect(false);
            if (runAction)
                piece.AniamtionMove(target, isneighbor && piece == this);
            else
                piece.gameobject.LocalPosition = target;
        }
    }

    /// <summary>Slides this one piece to a point, at its own depth.</summary>
    public void AniamtionMove(Vector3 pos, bool isneighbor)
    {
        CustomParam.IsRunningAction = true;
        SetLayerPos();
        MoveTo(pos.XY(), SlideSeconds).Then(() =>
        {
            CustomParam.IsRunningAction = false;
            if (GetSucState() || isneighbor)
                FlashOnLanding(hasJoined: isneighbor && IsHaveNeighbors());
            Settle();
        });
    }

    /// <summary>Drags the group. This runs in every frame of a drag, and allocates nothing.</summary>
    public void MovePosition(Vector3 delta)
    {
        UpdateAllNeighbors();
        foreach (BlockItem piece in allneighbors)
        {
            piece.gameobject.LocalPosition += delta;
            piece.ShowShadow();
        }
    }

    /// <summary>The flight of a hint, into the piece's cell.</summary>
    public void AutoSetPositon(Vector3 pos)
    {
        control.SetNoticeNeighbor(this);
        control.SetSuccessSortLayer(selectKey, neighbormove: false);
        SetLayerToSelect(true);
        Resize(TrayScale, Vector3.One, HintSeconds);
        MoveTo(pos.XY(), HintSeconds).Eased(Ease.Linear).Then(() =>
        {
            FlashOnLanding(hasJoined: IsHaveNeighbors());
            Settle();
            control.SaveGameData();
            control.CheckGameOver();
        });
    }

    public void ToRealRotate()
    {
        gameobject.LocalTurn = MathF.IEEERemainder(gameobject.LocalTurn, FullTurn);
        gameobject.TweenTurn(0, HintTurnSeconds);
        Record.RotateRandomAngle = 0;
    }

    /// <summary>The angle from 0 up to 360, which the record then keeps.</summary>
    public float GetRotateAngle() => Record.RotateRandomAngle < 0 ? Record.RotateRandomAngle += FullTurn : Record.RotateRandomAngle;

    /// <summary>Turns the group a quarter clockwise around this piece.</summary>
    public void RunRoation(Action? endCallback = null)
    {
        Group().ForEach(piece => piece.FinishMove());
        control.isInRotate++;
        SetNeignborRotateAngle();
        SetNeigborRotateState(true);
        SetNeignborParent(gameobject, this);
        foreach (BlockItem piece in Group())
            piece.destination = GetPos().XY() + OffsetTo(piece);

        gameobject.TweenTurn(gameobject.LocalTurn - BlockParam.QuarterTurn, TurnSeconds).Then(() =>
        {
            SetNeignborParent(gameParent, this);
            Group().ForEach(piece => piece.EndTurn());
            SetNeigborRotateState(false);
            control.isInRotate = Math.Max(0, control.isInRotate - 1);
            endCallback?.Invoke();
        });
    }

    public void SetNeigborRotateState(bool inrotate)
    {
        foreach (BlockItem piece in Group())
        {
            piece.UpdateDirectionShaps();
            piece.inRotateAnimtion = inrotate;
        }
    }

    public void SetNeignborRotateAngle()
    {
        foreach (BlockParam record in Group().Select(piece => piece.Record))
        {
            float angle = record.RotateRandomAngle - BlockParam.QuarterTurn;
            record.RotateRandomAngle = angle <= -FullTurn ? 0 : angle;
        }
    }

    /// <summary>Hangs the whole group but one piece under another object, without moving it.</summary>
    public void SetNeignborParent(SceneObject parent, BlockItem blockItem)
    {
        foreach (BlockItem piece in Group().Where(piece => piece != blockItem))
            piece.gameobject.SetParent(parent, keepWorldPlacement: true);
    }

    /// <summary>Grows a piece that has just left the tray to its size on the board.</summary>
    public void RunScrollviewToShow(Action? endCallback = null) => Resize(TrayScale, Vector3.One, GrowSeconds).Then(endCallback);

    /// <summary>Flies a piece that was let go over the tray to a point of the world.</summary>
    public void RunToScrollview(Vector3 targetPos, Action endCallback)
    {
        control.inscroll = true;
        mMoveState = ItemState.InScroll;
        MoveTo(gameParent.ToLocal(targetPos.XY()), ReturnSeconds);
        Resize(gameobject.LocalScale, TrayScale, ReturnSeconds).Then(endCallback);
    }

    /// <summary>Flies the piece from a point of the tray to anywhere on the board but its own place.</summary>
    /// <param name="index">Its number among those that fly; later ones fly in front.</param>
    public void RunGetOutAction(Vector3 startPos, int index)
    {
        const float OrderStep = 0.1f;
        Vector2 target;
        do
        {
            Vector2 share = new(Dice.Between(-0.43f, 0.43f), 2 * Dice.Between(-0.5f, 0.3f));
            target = Clamped(share * CustomParam.outlineSize.XY() + new Vector2(0, CustomParam.BgPosY), AllDirs, Record.QuarterTurns);
        }
        while (IsNearHome(target));

        gameobject.LocalPosition = gameParent.ToLocal(startPos.XY()).WithZ(-OrderStep * index);
        Record.isOutScroll = 1;
        Record.NowPos = target.WithZ(Z);
        Resize(TrayScale, Vector3.One, FlightSeconds).Eased(Ease.OutQuint);
        MoveTo(target, FlightSeconds).Eased(Ease.OutQuint).Then(Settle);
    }

    /// <summary>Flies the piece into the hidden cell that waits for it in the tray, and then gives way to that cell.</summary>
    /// <param name="isInAll">The tray was empty.</param>
    public void RunGetInAction(int scrollIndex, int paramIndex, ScrollItem scrollItem, bool isInAll)
    {
        ScrollMain tray = control.mScrollMain;
        ScrollContent cells = tray.scrollContent;
        Vector2 target = tray.GetRealPosByIndex(scrollIndex - cells._curScrollPerLineIndex, Z).XY();
        target.X += cells.OutDistance(isInAll);
        Record.isOutScroll = 0;
        mMoveState = ItemState.InScroll;
        SetLayerToSelect(true);
        Resize(Vector3.One, TrayScale, FlightSeconds).Eased(Ease.InQuint);
        MoveTo(gameParent.ToLocal(target), FlightSeconds).Eased(Ease.InQuint).Then(() =>
        {
            if (cells.ShowAllInScrollItems(scrollIndex))
            {
                scrollItem.SetIndex(scrollIndex, isRunAction: false);
                scrollItem.SetActive(true);
            }
            else
            {
                tray.DeletItem(paramIndex, scrollItem);
            }
            control.DeleteBlock(this, destroy: false);
        });
    }

    /// <summary>Brings a slide or a flight to its end at once, with all that follows from it.</summary>
    public void FinishMove()
    {
        if (move is { IsRunning: true })
            move.Complete();
    }

    // Only across the board: the depth may change on the way.
    Tween MoveTo(Vector2 target, float seconds)
    {
        (isInMove, destination) = (true, target);
        return move = Tween.Of(gameobject, () => GetPos().XY(), point => gameobject.LocalPosition = point.WithZ(Z), target, seconds)
            .Then(() =>
            {
                gameobject.LocalPosition = target.WithZ(Z);
                (isInMove, destination) = (false, null);
            });
    }

    Tween Resize(Vector3 from, Vector3 to, float seconds)
    {
        resize?.Kill();
        gameobject.LocalScale = from;
        return resize = gameobject.TweenScale(to, seconds);
    }

    void Settle()
    {
        SetLayerToSelect(false);
        SetLayerPos();
        CheakSucState();
    }

    // Rounding must not add up from turn to turn.
    void EndTurn()
    {
        gameobject.LocalPosition = RestPos.WithZ(Z);
        gameobject.LocalTurn = Record.RotateRandomAngle;
        destination = null;
    }

    void FlashOnLanding(bool hasJoined)
    {
        if (hasJoined || blockParam is { isNeighborOldPart: true } or { EdgePart: false })
            NeighborAction();
    }
}
