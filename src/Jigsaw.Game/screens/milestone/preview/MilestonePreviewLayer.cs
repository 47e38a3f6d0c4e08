/*
 * Runs the popup that shows the pictures of one package. LoadSuccess wires the buttons, puts the
 * loading covers up and requests the previews, whose callback fills the slots. The buttons and the
 * back key go through CloseBtn, which plays the exit motion and then calls OnClose, where the
 * previews are given back.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Lets the player look into a picture package that the season has yet to give.</summary>
public sealed class MilestonePreviewLayer(UIOpenViewParamsBase? openParam) : UIViewBase(GameDef.MilestonePreviewLayer, openParam)
{
    /// <summary>
    /// True from the arrival of the previews until their release, so that they are given back once,
    /// and not at all if they never came.
    /// </summary>
    bool holdsPreviews;
    /// <summary>
    /// Stays set after the first press, so further presses during the exit motion do not start it
    /// again.
    /// </summary>
    bool isClosing;

    MilestonePreviewLayerCtr ctr => (MilestonePreviewLayerCtr)CtrlBase;

    MilestonePreviewLayerParam param => (MilestonePreviewLayerParam)_openParam!;

    string PackageId => $"{param.PackageId}";

    List<SceneObject> LoadingCovers => [.. ctr.pArray.Select(slot => slot["puzzle_mask/unloading_mask"])];

    public override void OnBack() => CloseBtn();

    public override void OnClose()
    {
        base.OnClose();
        ReleasePreviews();
    }

    protected override void LoadSuccess()
    {
        SetText();
        ctr.pop_root.ShrinkOnPhones(0.75f);
        EventTriggerListener.RigisterButtonEvent(ctr.close_bg, CloseBtn, ifHaveBtAnimTmp: 0);
        EventTriggerListener.RigisterButtonEvent(ctr.close_x, CloseBtn);
        // The covers go up before the request; if the callback ran at once, the other order would
        // leave them lying over the pictures.
        LoadAnimation();
        LoadPreview();
        PopupMotion.Enter(ctr.bg, ctr.pop_bg);
    }

    void SetText()
    {
        if (param.Type != 0)
            return;
        LocalizationAtlasHelper.GetInstance().SetText(ctr.pop_bg, "package_name", "mile_" + PackageId);
        ctr.package_name.Color = Color.Parse("#969baf");
    }

    void LoadAnimation() => LoadingCovers.ForEach(LoadingCover.Show);

    void LoadPreview() => PackagePreviews.Request(PackageId, previews =>
    {
        // Set before the check, because ReleasePreviews does nothing without it. Previews that
        // arrive after closing are given back here, since OnClose has already run.
        holdsPreviews = true;
        if (IsClosed)
            ReleasePreviews();
        else
            ShowPreviews(previews);
    });

    void ShowPreviews(List<Sprite> previews)
    {
        CloseAnimation();
        foreach ((int index, SceneObject slot) in ctr.pArray.Index())
        {
            // With 7 previews the slots 0 to 6 show and 7 to 9 are hidden. Previews beyond the
            // last slot are not shown.
            slot.Active = index < previews.Count;
            slot["puzzle_mask/preview"].Require<Image>().Sprite = previews.ElementAtOrDefault(index);
        }
    }

    void ReleasePreviews()
    {
        if (holdsPreviews)
            ResourcesManager.GetInstance().DisablePreviewImage(PackageId);
        holdsPreviews = false;
    }

    void CloseAnimation() => LoadingCovers.ForEach(LoadingCover.Hide);

    void CloseBtn()
    {
        if (isClosing)
            return;
        isClosing = true;
        CloseAnimation();
        PopupMotion.Exit(ctr.bg, ctr.pop_bg, OnClose);
    }
}
