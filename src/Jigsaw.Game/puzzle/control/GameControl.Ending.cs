namespace BattleSceneCtrl;

public sealed partial class GameControl
{
    const float ProgressSeconds = 0.2f;
    const float NextPartDelay = 0.3f, EndingDelay = 0.1f;

    // A picture that was played in parts is shown whole before it ends.
    const float FramingDelay = 1, FramingSeconds = 0.5f, FramedShareOfView = 0.95f;

    const float ZoomOutStep = 0.15f, ZoomOutStepSeconds = 0.04f;
    const float AdmiringSeconds = 1;
    const float CutLineFadePerFrame = 0.032f, ReliefFadePerFrame = 0.013f;

    float succuescount;
    Tween? progressTween;

    /// <summary>
    /// From the last piece of a part until the next part is laid out, or to the end. Every move and every regained focus
    /// looks for the end, but it must come only once.
    /// </summary>
    public bool IsPartOver { get; private set; }

    /// <summary>The placed pieces of the current part. The progress bar follows it.</summary>
    public float sucCount
    {
        get => succuescount;
        set
        {
            succuescount = value;
            UpdateGameProgress();
        }
    }

    public void UpdateGameProgress()
    {
        progressTween?.Kill();
        progressTween = battleLayer?.battleCtrl.gameProgress.TweenFill(succuescount / CustomParam.MaxBlockCount, ProgressSeconds);
    }

    /// <summary>The number of placed records of the current part.</summary>
    public int GetLiveItem() => CustomParam.BlockParams.Count(record => record.isSuc == 1);

    /// <summary>Once every piece is placed, locks the board and goes on to the next part or to the ending.</summary>
    public void CheckGameOver()
    {
        if (!IsBoardBuilt || IsPartOver)
            return;
        CheakAndUpdateSucLayer();
        if (mLiveBlocks.Count != CustomParam.MaxBlockCount || !mLiveBlocks.TrueForAll(piece => piece.GetSucState()))
            return;

        IsPartOver = true;
        TouchController.canTouch = false;
        if (!CustomParam.IsFinishAllPart())
            Later(NextPartDelay, MoveToNextPart);
        else if (CustomParam.IsPlayedInParts)
            FrameWholePicture().Then(WhileBuilt(StartEnding));
        else
            Later(EndingDelay, StartEnding);

        void StartEnding() => StartTask(GameOverAction());
    }

    public void MoveToNextPart()
    {
        Screen.SetJagsawBgPos(true, false);
        SaveGameData();
    }

    /// <summary>Hands the pieces of the finished part to the board's picture, with which they move from now on.</summary>
    public void DeletAllBlcoksData()
    {
        foreach (BlockItem piece in tempOldItemList.Concat(mLiveBlocks))
            piece.ResetParent(Board.bgJigsaw);
        mLiveBlocks.ForEach(piece => piece.FreeBlock());
        unplayItems.AddRange(mLiveBlocks);
        tempOldItemList.Clear();
        mLiveBlocks.Clear();
        IsPartOver = false;
    }

    /// <summary>The ending: the board zooms out, the cuts melt away, and the play screen takes over.</summary>
    public IEnumerable<Wait> GameOverAction()
    {
        BattleLayer screen = Screen;
        CustomParam.IsRunningAction = true;
        if (!CustomParam.IsPlayedInParts)
            yield return Wait.For(ZoomOut());
        yield return Wait.Seconds(AdmiringSeconds);

        for (float line = 1, relief = PieceTemplate.RestingReliefAlpha; line > 0 || relief > 0;)
        {
            ShowCuts(line -= CutLineFadePerFrame, relief -= ReliefFadePerFrame);
            yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;

        // The cuts stay away: a prompt may lie over the board for long, and each piece's materials go with it.
        screen.OverVideo();
        if (battleLayer == screen)
            battleLayer = null;
    }

    /// <summary>Zooms out in steps until the whole grid shows.</summary>
    public IEnumerable<Wait> ZoomOut()
    {
        Board.ResetTargetPos(CustomParam.BoardCentre);
        while (CustomParam.CameraScale > 1)
        {
            Board.ScalePic(-ZoomOutStep, true);
            yield return Wait.Seconds(ZoomOutStepSeconds);
        }
    }

    Tween FrameWholePicture()
    {
        SceneObject picture = Board.bgJigsaw;
        // At its natural size the picture has a scale of one half.
        float scale = CustomParam.ViewCorner.X * FramedShareOfView / CustomParam.WorldBgSize.X;
        Vector3 centre = CustomParam.BoardCentre with { Z = picture.LocalPosition.Z };
        picture.TweenLocalPosition(centre, FramingSeconds).Delayed(FramingDelay);
        return picture.TweenScale(new Vector3(scale, scale, 1), FramingSeconds).Delayed(FramingDelay);
    }

    void ShowCuts(float line, float relief)
    {
        foreach (BlockItem piece in mLiveBlocks.Concat(unplayItems))
        {
            piece.GetBlockMaterial().SetFloat(PieceTemplate.CutLine, line);
            piece.GetEmbossmentMaterial().SetFloat(PieceTemplate.ReliefAlpha, relief);
        }
    }
}
