namespace Jigsaw.Game.Screens.Play.Battle;

public sealed partial class BattleBgLayerCtrl
{
    const float FocusDepth = -10;

    Vector3 startMovePos;

    /// <summary>How far the board is enlarged beyond its rest; the limits of focus and pan grow with it.</summary>
    static float Excess => CustomParam.CameraScale - 1;

    /// <summary>
    /// Sets the point that stays put while zooming. The less the board is zoomed, the nearer it is kept to the middle.
    /// </summary>
    public void ResetTargetPos(Vector3 worldPos1)
    {
        Vector2 reach = Excess * CustomParam.GameSize.XY() / 2, middle = new(0, -Excess * CustomParam.BgPosY);
        Vector2 focus = Vector2.Clamp(worldPos1.XY(), middle - reach, middle + reach);
        targetPos.WorldPosition = centerPos.WorldPosition = focus.WithZ(FocusDepth);
    }

    /// <summary>
    /// Changes the zoom by a step. Reaching the rest frames the board anew, unless <paramref name="isresetview"/> is set.
    /// </summary>
    public void ScalePic(float fixScale, bool isresetview)
    {
        Vector3 originBefore = staticCenterPos.WorldPosition;
        CustomParam.CameraScale = Math.Clamp(CustomParam.CameraScale + fixScale, 1, CustomParam.MaxCameraScale);
        bgJigsaw.Scaled(CustomParam.CameraScale * RestScale);
        if (Excess == 0 && !isresetview)
        {
            battleLayer?.ResetBgTransform(isnextPart: false);
            return;
        }
        bgJigsaw.LocalPosition += (targetPos.WorldPosition - centerPos.WorldPosition) with { Z = 0 };
        CustomParam.CameraOffset += (staticCenterPos.WorldPosition - originBefore) with { Z = 0 };
        BgOutLine(Vector3.Zero);
    }

    public void StartMovePic(Vector3 startPos) => startMovePos = startPos;

    public void MovePic(Vector3 nowPos)
    {
        if (Excess > 0)
            BgOutLine(nowPos - startMovePos);
        startMovePos = nowPos;
    }

    /// <summary>Pans by a step, as far as the play area still covers the screen between the title bar and the tray.</summary>
    public void BgOutLine(Vector3 distanceV3)
    {
        const float BelowTitle = 0.85f, PhoneShare = 0.92f;
        float top = CustomParam.upLine * BelowTitle * (CustomParam.IsTablet ? 1 : PhoneShare);
        float side = CustomParam.outlineSize.X / 2;
        Vector2 least = -Excess * new Vector2(side, top), most = Excess * new Vector2(side, CustomParam.outlineSize.Y);
        Vector3 offset = Vector2.Clamp((CustomParam.CameraOffset + distanceV3).XY(), least, most).WithZ();
        bgJigsaw.LocalPosition += offset - CustomParam.CameraOffset;
        CustomParam.CameraOffset = offset;
    }
}
