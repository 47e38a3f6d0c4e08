namespace Jigsaw.Game.UI.Widgets;

/// <summary>The scroll view of the code-built lists. It reports drags, and closes the last gap when it rests near an end.</summary>
public sealed class Scroller : ScrollView
{
    const string TemplateName = "Scroll View";
    const float RestSpeed = 0.01f;
    const float EndTolerance = 0.01f;

    public Action? OnDragStart { get; set; }

    public Action? OnDragEnd { get; set; }

    public bool IsDragging { get; private set; }

    public SceneObject UITransform => Object;

    public static Scroller LoadScrollerInstance() => LooseResources.Load<SceneObject>(TemplateName)!.Copy().Require<Scroller>();

    /// <summary>Makes <paramref name="mission"/> the only listener to the normalised position. It is dropped if it fails.</summary>
    public void RegisterOnValueChange(Action<Vector2>? mission)
    {
        Scrolled.Clear();
        Scrolled.Add(position =>
        {
            SnapToEnd();
            try
            {
                mission?.Invoke(position);
            }
            catch
            {
                Scrolled.Clear();
                throw;
            }
        });
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        base.OnBeginDrag(pointer);
        OnDragStart?.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        base.OnEndDrag(pointer);
        OnDragEnd?.Invoke();
        SnapToEnd();
        Scrolled.Raise(NormalizedPosition);
    }

    protected override void OnCreate() => Object.EnsureRect();

    protected override void OnDisable()
    {
        base.OnDisable();
        IsDragging = false;
    }

    protected override void OnFocus(bool focused)
    {
        if (focused && Movement == ScrollMovement.Clamped)
            JumpToEndWhere((position, _) => position is < 0 or > 1);
    }

    [LooseAsset(TemplateName)]
    static SceneObject Template()
    {
        SceneObject root = LayoutUtility.GetRectTransform(new SceneObject(TemplateName), Anchor.BottomLeft, Anchor.BottomLeft);
        // The viewport clips, not the root: a list may carry others that lie outside it.
        SceneObject viewport = new SceneObject("Viewport", root).Pivoted(Anchor.TopLeft).Stretch();
        viewport.Add(new Image { Color = Color.Clear });
        viewport.Add<RectClip>();
        SceneObject content = LayoutUtility.GetRectTransform(new SceneObject("Content", viewport), Anchor.TopLeft, Anchor.TopLeft);
        root.Add(new Scroller { Content = content });
        return root;
    }

    void SnapToEnd()
    {
        // In a long list a notch of the wheel is less than the tolerance, and would be undone.
        if (Movement != ScrollMovement.Free && !IsDragging && !MovedByWheel)
            JumpToEndWhere((position, speed) => speed <= RestSpeed && IsNearAnEnd(position));

        static bool IsNearAnEnd(float position) => MathF.Abs(position) < EndTolerance || MathF.Abs(position - 1) < EndTolerance;
    }

    void JumpToEndWhere(Func<float, float, bool> applies)
    {
        if (Vertical && applies(VerticalPosition, MathF.Abs(Velocity.Y)))
            (VerticalPosition, Velocity) = (VerticalPosition < 0.5f ? 0 : 1, Vector2.Zero);
        if (Horizontal && applies(HorizontalPosition, MathF.Abs(Velocity.X)))
            (HorizontalPosition, Velocity) = (HorizontalPosition < 0.5f ? 0 : 1, Vector2.Zero);
    }
}
