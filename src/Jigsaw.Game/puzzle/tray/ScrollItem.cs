namespace BattleSceneCtrl;

/// <summary>One cell of the tray. It shows whichever entry its index names.</summary>
public sealed class ScrollItem : Component
{
    const float SlideSeconds = 0.3f;

    ScrollContent _scrollContent = null!;
    Tween? slide;

    public int Index { get; private set; }

    public ScrollContent WarpContent { set => _scrollContent = value; }

    /// <summary>The piece in the cell, which rises with a finger that pulls it.</summary>
    public SceneObject Piece => Object.Children[0];

    public void ChangeIndex(int index) => Index = index;

    public void SetIndex(int index, bool isRunAction)
    {
        Index = index;
        SetCurPos(isRunAction);
    }

    /// <summary>Slides or jumps to the slot of its index.</summary>
    public void UpdatePos(bool isRunAction)
    {
        Vector3 slot = _scrollContent.GetLocalPositionByIndex(Index);
        if (isRunAction)
            SetTargetPos(slot);
        else
            SetCurPos(slot);
    }

    public void SetCurPos(bool isRunAction)
    {
        UpdatePos(isRunAction);
        OnInitializeItem();
    }

    public void SetCurPos(Vector3 pos)
    {
        slide?.Kill();
        Object.LocalPosition = pos;
    }

    public void SetTargetPos(Vector3 pos)
    {
        slide?.Kill();
        slide = pos.X == Object.LocalPosition.X ? null : Object.TweenLocalX(pos.X, SlideSeconds).Eased(Ease.OutSine);
    }

    /// <summary>Moves the cell along at once, as when the content under it has moved the other way.</summary>
    public void Shift(float distance) => SetCurPos(Object.LocalPosition + new Vector3(distance, 0, 0));

    public void OnInitializeItem()
    {
        if (Index >= 0)
            _scrollContent.OnInitializeItem?.Invoke(Object, Index);
    }

    public void SetActive(bool active) => Object.Active = active;
}
