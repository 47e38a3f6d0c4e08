using static Jigsaw.Game.UI.Layout.LayoutUtility;

namespace Jigsaw.Game.Screens.Lobby;

/// <summary>One tab of a row of package types. Its object is named after its type, which is how the click handler knows it.</summary>
public class TypeScrollerUI : ScrollerContentUI<DataContainer>
{
    const float SelectedScale = 1.1f;

    static readonly Color PlainColor = new(0.4f, 0.443f, 0.588f);

    public TypeScrollerUI(float startPos, int contentType, SceneObject parent)
    {
        float height = LayoutInfo.Instance.TypeGridHeight;
        PackageType = contentType;
        UITransform = AddUIButtonOnChild(parent, out ButtonPro button, pivot: Anchor.Left);
        UITransform.Name = $"{contentType}";
        UIButton = button;
        MainImage = ButtonImage = UITransform.Require<Image>();

        TypeText = AddUIElementOnChild<Label>(UITransform, Anchor.Center, Anchor.Center, nameof(TypeText));
        SetTextByIDAndHeight(TypeText, TextUtility.KeyFormat(TextUtility.TYPE_NAME, contentType), 0.3f * height);
        SetAnchorPos(TypeText);

        Size = new(0.8f * height + TypeText.Object.Size.X, height);
        AnchorPos = new(startPos, height / 2);
        (BeginPos, EndPos) = (startPos, startPos + Size.X);
        ClickFunction = CacheManager.Instance.HomeTypeClickFunction;
        MainTexture = null;
    }

    public int PackageType { get; }

    /// <summary>The left edge, along the row.</summary>
    public float BeginPos { get; }

    public float EndPos { get; }

    public Label TypeText { get; }

    /// <summary>The highlight of the selected tab; none gives the plain look.</summary>
    public sealed override Sprite? MainTexture
    {
        set
        {
            base.MainTexture = value;
            ButtonImage.Color = value is null ? Color.Clear : Color.White;
            ButtonImage.DetailScale = Size.Y / value?.NativeSize.Y ?? 1;
            TypeText.Color = value is null ? PlainColor : Color.White;
            TypeText.Object.Scaled(value is null ? 1 : SelectedScale);
        }
    }

    public override void SetPos(int index) { }
}
