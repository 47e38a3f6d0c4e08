namespace Jigsaw.Game.UI.Screens;

/// <summary>Finds the parts of a screen by name.</summary>
public static class GameObjectHelper
{
    /// <summary>The object at a name or path below the parent, or else below any of its descendants. Inactive ones count.</summary>
    public static SceneObject? FindTheChildNode(SceneObject goParent, string chiildName) =>
        goParent.SelfAndDescendants().Select(node => node.Find(chiildName)).FirstOrDefault(found => found is not null);

    public static T? GetTheChildNodeComponetScripts<T>(SceneObject goParent, string childName) where T : class =>
        FindTheChildNode(goParent, childName)?.Get<T>();

    /// <summary>Gives the named object a new component, in place of any of that kind.</summary>
    public static T? AddChildNodeCompnent<T>(SceneObject goParent, string childName) where T : Component, new()
    {
        if (FindTheChildNode(goParent, childName) is not { } node)
            return null;
        while (node.Get<T>() is { IsDestroyed: false } old)
            old.DestroyNow();
        return node.Add<T>();
    }

    public static void AddChildNodeToParentNode(SceneObject parents, SceneObject child)
    {
        LayoutUtility.SetParentExtension(child, parents);
        child.LocalTurn = 0;
    }
}
