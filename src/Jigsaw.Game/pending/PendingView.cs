/*
 * Gives the derived screens a view without loading an asset, by overriding the base class's load
 * step.
 */
namespace Jigsaw.Game.Pending;

/// <summary>A screen that shows nothing.</summary>
public abstract class PendingView(UIOpenViewParamsBase? param) : UIViewBase("", param)
{
    /// <summary>
    /// The name argument is ignored; the runtime type's name is used, so each subclass gets its
    /// own.
    /// </summary>
    protected override SceneObject LoadView(string name) =>
        SceneObject.BuildTemplate(() => UIRootTemplate.ScreenRoot(GetType().Name, new UICtrlBase { IsFixed = true }));
}
