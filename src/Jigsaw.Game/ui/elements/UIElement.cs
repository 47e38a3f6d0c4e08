/*
 * Mirrors a tree of elements in the scene, where assigning HeadNode moves an element completely,
 * while AddChildNode and RemoveChildNode change the list and the scene parent but not the child's
 * HeadNode.
 */
namespace Jigsaw.Game.UI.Elements;

public enum ElementType
{
    Image,
    Text,
    Mask,
}

/// <summary>A node of a tree of elements that mirrors their objects in the scene.</summary>
public sealed class UIElement(ElementType type, SceneObject transform)
{
    readonly List<UIElement> children = [];

    public ElementType UIType => type;

    public SceneObject UITransform => transform;

    public IReadOnlyList<UIElement> Children => children;

    public UIElement? HeadNode
    {
        get;
        set
        {
            // Leaving comes first, since RemoveChildNode clears the scene parent and would undo
            // the new attachment.
            field?.RemoveChildNode(this);
            field = value;
            value?.AddChildNode(this);
        }
    }

    public void AddChildNode(UIElement? element)
    {
        if (element is null)
            return;
        children.Add(element);
        element.UITransform.SetParent(transform, keepWorldPlacement: true);
    }

    public void RemoveChildNode(UIElement element)
    {
        children.Remove(element);
        element.UITransform.SetParent(null, keepWorldPlacement: true);
    }
}
