namespace Jigsaw.Game.UI.Screens;

/// <summary>The view of a panel inside a screen. The screen makes it and disposes it.</summary>
public abstract class UISubViewBase
{
    protected UISubViewBase(UISubCtrlBase ctrl)
    {
        CtrlBase = ctrl;
        Init();
    }

    public UISubCtrlBase CtrlBase { get; }

    public virtual void Dispose() { }

    protected virtual void Init() { }
}

/// <summary>The controller of a panel inside a screen.</summary>
public class UISubCtrlBase : MsgBaseMonoBehaviour;
