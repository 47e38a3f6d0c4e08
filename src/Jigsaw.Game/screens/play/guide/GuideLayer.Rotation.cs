namespace Jigsaw.Game.Screens.Play.Guide;

public sealed partial class GuideLayer
{
    float handScale;

    /// <summary>The player has tapped a piece: the guided one turns, and the step ends with the turn.</summary>
    public void PushRotationGuide()
    {
        if (layerparam is not { itemTrans: { } piece } step)
            return;
        step.itemTrans = null;
        piece.RunRoation(() =>
        {
            GuideCompelet();

            // The turn is a move like any other: a piece that is now upright on its cell snaps in, and the game is saved.
            piece.IsSuc();
            GameControl.GetInstance().EndMoveAfter(GameControl.DropSeconds);
        });
    }

    void ShowRotationGuide(BlockItem piece)
    {
        Darkening.Alpha = 0;
        Vector2 centre = piece.GetObj().WorldPosition.XY(), size = CustomParam.BlockSize.XY() * CustomParam.CameraScale;
        ShowHand(centre);
        ShowBubble(piece, centre, size);
        touchController.ListenRotation();
    }

    void ShowHand(Vector2 piece)
    {
        const float Tilt = -20, PressedScale = 0.8f, PressSeconds = 0.4f;

        // The hand grows with the piece, but less and less.
        float width = CustomParam.BlockSize.X, scale = handScale * width / 1.8f * (2.8f - 0.9f * width);
        SceneObject hand = layerCtrl.mousePic.Turned(Tilt).Scaled(scale);
        hand.Active = true;
        hand.WorldPosition = (piece + CustomParam.BlockSize.XY() * new Vector2(0.5f, -0.5f)).WithZ();
        hand.TweenScale(scale * PressedScale, PressSeconds).Looped(mode: LoopMode.BackAndForth);
    }

    /// <summary>Above the piece, or wherever the screen's edge leaves room.</summary>
    void ShowBubble(BlockItem piece, Vector2 centre, Vector2 size)
    {
        const float TopShareOfScreen = 1 / 2.7f;
        SceneObject root = RootOf(GuideType.RotationGuide);
        Image bubble = root["Bubble"].Require<Image>();
        Vector2 extent = bubble.Object.Size;
        root.Active = true;

        Place(Vector2.UnitY, size.Y * Clearance(Side.Up), extent.Y);
        float sideLimit = (Screen.Width - extent.X) / 2;
        if (root.LocalPosition.X < -sideLimit)
            Place(Vector2.UnitX, size.X * SideClearance(Side.Right), extent.X / 2);
        else if (root.LocalPosition.X > sideLimit)
            Place(-Vector2.UnitX, size.X * SideClearance(Side.Left), extent.X / 2);
        else if (root.LocalPosition.Y > Screen.Height * TopShareOfScreen - extent.Y / 2)
            Place(-Vector2.UnitY, size.Y * (0.5f + Clearance(Side.Down)), HasLargestPieces() ? 0 : extent.Y / 1.8f);

        float Clearance(Side side) => piece.IsOutEdge((int)side) ? 1 / 1.8f : 0.5f;

        float SideClearance(Side side) => piece.IsOutEdge((int)side) ? 1 : 0.8f;

        static bool HasLargestPieces() => CustomParam.IsTablet && CustomParam.WholeBlockCount == BattleLayerParam.FewestPieces;

        void Place(Vector2 direction, float worldDistance, float localDistance)
        {
            root.WorldPosition = (centre + direction * worldDistance).WithZ();
            root.LocalPosition += (direction * localDistance).WithZ();
            bubble.Sprite = layerCtrl.tipsSpr[direction.X == 0 ? 0 : 1];
            bubble.Object.LocalScale = new(direction.X > 0 ? -1 : 1, direction.Y < 0 ? -1 : 1, 1);
        }
    }
}
