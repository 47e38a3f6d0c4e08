/*
 * Shows a text about notifications, with one of two pictures chosen by language, and fits the
 * layout to devices that are not pads. The button starts the SDK's set-up, records that this step
 * has run, and closes the popup, which frees the queue.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Explains the device's question about notifications before it is asked.</summary>
public sealed class NoticeLayer(UIOpenViewParamsBase? param)
    : StartPopupView<NoticeLayerCtr>(GameDef.NoticeLayer, NoticeLayerCtr.Bundle, StartPopup.Notice, param)
{
    const float SetUpSeconds = 2;

    protected override void LoadSuccess()
    {
        Texts.SetText(ctr.notice_pop, "notice_content", "w51");
        Texts.SetText(ctr.btn_next, "next_text", "w52");
        if (!DeviceFit.IsPad)
            ResetUI();
        bool isGerman = LocalizationManager.GetInstance().Current == LocalizationHelper.GameLauguage.DE;
        (ctr.notice_db.Active, ctr.notice_DE.Active) = (!isGerman, isGerman);
        PopupMotion.OnFirstClick(ctr.btn_next, BtnNextEvent);
    }

    void ResetUI()
    {
        // Narrows the panel only: a width of 1000 would become 750 at the same height.
        ctr.notice_pop.SizeDelta *= new Vector2(0.75f, 1);
        ctr.notice_pop["notice_wl"].Multiply(scale: 0.75f);
        SceneObject[] parts = [ctr.notice_db, ctr.notice_DE, ctr.notice_pop["notice_mask"], ctr.notice_content, ctr.btn_next];
        foreach (SceneObject part in parts)
            part.Multiply(scale: 0.85f);
        ctr.notice_scale.Multiply(scale: DeviceFit.Narrowing);
    }

    void BtnNextEvent()
    {
        ZKSDK.initNotificationNew();
        // Started on the manager, since the popup closes at once while the task still has two
        // seconds to wait.
        Manager.StartTask(RegisterNotice());
        UserFileData.GetInstance().SetBoolForKey(UserFileKey.isApplyNotice, true);
        OnClose();
    }

    static IEnumerable<Wait> RegisterNotice()
    {
        yield return Wait.Seconds(SetUpSeconds);
        // Keeps the stored notification id, or stores the first one if there is none.
        NoticeHelper.GetInstance().MyPushNotice();
    }
}
