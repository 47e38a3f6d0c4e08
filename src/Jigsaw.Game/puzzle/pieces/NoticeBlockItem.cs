/*
 * Copies the piece prefab to a record's solved position and draws its outline and relief there.
 * The constructor does the whole setup, and ResetParam redraws from the same record without moving
 * the object.
 */
namespace BattleSceneCtrl;

/// <summary>Marks a piece's place on the board with its shape and relief. The game's own hint places the piece instead.</summary>
public sealed class NoticeBlockItem
{
    readonly BattleLayer screen = GameControl.GetInstance().Screen;
    readonly BlockParam blockParam;
    readonly SceneObject gameobject;
    readonly PieceFace face;

    public NoticeBlockItem(SceneObject gameParent, int paramIndex)
    {
        gameobject = GameControl.GetInstance().mScrollMain.scrollContent.blockPrefab.Copy(gameParent);
        face = new(gameobject, screen);
        face.Picture.Object.RenderLayer = PieceLayers.Marker;
        // This is the shared record, not a copy as in ResumeParam, so a write here would reach its
        // other users.
        blockParam = CustomParam.BlockParams[paramIndex];
        SetPosition(blockParam.SucPos);
        ResetParam();
    }

    public SceneObject GetObj() => gameobject;

    public void SetPosition(Vector3 pos) => gameobject.LocalPosition = pos;

    public void SetParent(SceneObject newParent) => gameobject.SetParent(newParent, keepWorldPlacement: true);

    public void ResetParam()
    {
        gameobject.Name = $"{blockParam.Index}";
        gameobject.LocalScale = Vector3.One;
        SetEmbossment();
        // Sets only UV channel 1, the mask; unlike PieceFace.Show, it picks no area of the
        // picture.
        face.ShowOutline(blockParam);
        face.Picture.Material = screen.noticeBlockMaskMaterials[0];
    }

    public void SetEmbossment()
    {
        // Solved pieces stand upright, so the record's RotateRandomAngle is left out.
        gameobject.LocalTurn = 0;
        face.SetCellSize(CustomParam.BlockSize);
        face.SetEmbossment(blockParam.Up, blockParam.Right, blockParam.Down, blockParam.Left);
    }
}
