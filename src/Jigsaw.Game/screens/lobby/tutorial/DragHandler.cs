namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A piece of the tutorial. It follows the finger, and then slides into its slot or back to the tray.</summary>
public sealed class DragHandler : Image, IPressListener, IDragListener
{
    public const float RestScale = 0.6f;

    // Within this distance a piece is at its slot, or still at its place in the tray.
    const float Reach = 200;
    const float ScaleSeconds = 0.2f;
    const float MoveSeconds = 0.25f;

    bool isLeft;
    Tween? ScaleTween;

    /// <summary>The rectangle in which the positions are measured.</summary>
    public SceneObject PanelTransform { get; set; } = null!;

    /// <summary>The place in the tray. Setting it moves the piece there.</summary>
    public Vector2 BasePosition
    {
        get;
        set => Object.AnchoredPosition = field = value;
    }

    public Vector2 TargetPos { get; set; }

    public bool Touching { get; private set; }

    /// <summary>A piece that can be dragged lies above the dark mask.</summary>
    public bool ControlEnabled
    {
        set
        {
            CatchesPresses = value;
            LayoutUtility.SetLayer(Object, value ? LayerPriority.PriorityMain_10_5 : LayerPriority.PriorityMain_10_3, 0, value);
        }
    }

    /// <summary>The piece has been dragged away from its place in the tray.</summary>
    public Action? OnLeft { get; set; }

    public Action? OnBack { get; set; }

    /// <summary>The piece lies in the tray untouched. Setting this runs it, if that is so now.</summary>
    public Action? OnIdling
    {
        get;
        set
        {
            field = value;
            if (!Touching)
                value?.Invoke();
        }
    }

    public Action? OnSucceeded { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        ScaleTo(1);
        Touching = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Touching)
            return;
        Object.AnchoredPosition = CoordUtiliy.LocalPositionToAnchorPosition(Object, PanelTransform.ScreenToLocal(pointer.Position));
        SetLeft(Vector2.Distance(Object.AnchoredPosition, BasePosition) >= Reach);
    }

    public void OnPointerUp(PointerEvent pointer) => Drop();

    protected override void OnFocus(bool focused) => Drop();

    void Drop()
    {
        if (!Touching)
            return;
        Touching = CatchesPresses = false;
        if (Vector2.Distance(Object.AnchoredPosition, TargetPos) <= Reach)
        {
            MoveTo(TargetPos, Fit);
            return;
        }

        ScaleTo(RestScale);
        SetLeft(false);
        MoveTo(BasePosition, () =>
        {
            OnIdling?.Invoke();
            CatchesPresses = true;
        });
    }

    void Fit()
    {
        OnSucceeded?.Invoke();
        OnSucceeded = null;
        ControlEnabled = false;
        AudioHelper.GetInstance().PlayEffect("clip_correct_fit");
    }

    void SetLeft(bool left)
    {
        if (left == isLeft)
            return;
        isLeft = left;
        (left ? OnLeft : OnBack)?.Invoke();
    }

    void ScaleTo(float scale)
    {
        ScaleTween?.Kill();
        ScaleTween = Object.TweenScale(scale, ScaleSeconds).Eased(Ease.Linear);
    }

    void MoveTo(Vector2 position, Action arrived) => Object.TweenAnchoredPosition(position, MoveSeconds).Eased(Ease.Linear).Then(arrived);
}
