/*
 * Steps through a fixed queue of package ids and shows the previews of one package at a time. A
 * press runs LoadNext, which requests the next package and passes the result to Show. The field
 * shownPackage names the package whose previews are held, and ReleaseShown gives them back before
 * others replace them or the screen closes.
 */
namespace Jigsaw.Game.Content.Screens;

/// <summary>A developer's screen, which the game never opens: each press loads and shows the previews of one more package.</summary>
public sealed class AbLoadTestLayer(UIOpenViewParamsBase? param) : UIViewBase(nameof(AbLoadTestLayer), param)
{
    const int Atlases = 1;

    readonly Queue<string> packages = new(["1", "6", "7", "8", "9", "10", "11", "12", "13", "14"]);
    string? shownPackage;

    AbLoadTestLayerCtr ctr => (AbLoadTestLayerCtr)CtrlBase;

    public override void OnClose()
    {
        ReleaseShown();
        base.OnClose();
    }

    public override void OnBack() => OnClose();

    protected override SceneObject? LoadView(string name) => LoadTemplate(GameDef.ASSET_PATH_ROOT_COMMON, name);

    protected override void LoadSuccess()
    {
        EventTriggerListener.RigisterButtonEvent(ctr.btn.Object, _ => LoadNext());
        EventTriggerListener.RigisterButtonEvent(ctr.close_btn.Object, _ => OnClose());
    }

    void LoadNext()
    {
        // Once the queue is empty, a press does nothing.
        if (packages.TryDequeue(out string? id))
            ResourcesManager.GetInstance().GetAllImage(id, Atlases, previews => Show(id, previews));
    }

    void Show(string id, List<Sprite> previews)
    {
        ReleaseShown();
        // Recorded before the check for closing, so that previews arriving after OnClose are
        // released too.
        shownPackage = id;
        if (IsClosed)
        {
            ReleaseShown();
            return;
        }

        // Zip stops at the shorter list: with six previews, the last four of ten images stay as
        // they were.
        foreach (var (image, preview) in ctr.im.Zip(previews))
            (image.Sprite, image.Color) = (preview, Color.White);
    }

    void ReleaseShown()
    {
        if (shownPackage is not null)
            ResourcesManager.GetInstance().DisablePreviewImage(shownPackage);
        shownPackage = null;
    }
}
