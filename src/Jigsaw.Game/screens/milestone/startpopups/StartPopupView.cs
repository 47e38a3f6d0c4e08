namespace Jigsaw.Game.Screens.Milestone;

/// <summary>A screen that the start-popup queue opens. Every way of closing it frees the queue.</summary>
/// <param name="entry">Its name in the queue.</param>
public abstract class StartPopupView<TController>(string name, string bundle, string entry, UIOpenViewParamsBase? param)
    : UIViewBase(name, param) where TController : UICtrlBase
{
    protected const float PhoneScale = 0.8f;

    protected TController ctr => (TController)CtrlBase;

    protected static LocalizationHelper Texts => LocalizationHelper.GetInstance();

    public sealed override void OnClose()
    {
        // A second close would free the queue from under the next popup.
        if (IsClosed)
            return;
        PopupSystemManager.GetInstance().UnRegisterPopup(entry);
        base.OnClose();
        AfterClose();
    }

    public sealed override void OnBack() => OnClose();

    protected override SceneObject? LoadView(string name) => LoadTemplate(bundle, name);

    protected virtual void AfterClose() { }
}
