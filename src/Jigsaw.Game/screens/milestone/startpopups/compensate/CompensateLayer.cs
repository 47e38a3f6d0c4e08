/*
 * Shows the compensation and pays it on the button's first click, provided that the stored flag
 * mine_del_compensate is still set. After paying, it clears the flag and plays the exit, whose end
 * closes the view and so frees the start-popup queue.
 */
namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Pays, once, for the unfinished 432-piece puzzles that the set-up of the player's tables had to close.</summary>
public sealed class CompensateLayer(UIOpenViewParamsBase? param)
    : StartPopupView<CompensateLayerCtr>(GameDef.CompensateLayer, GameDef.ASSET_PATH_ROOT_COMMON, StartPopup.Compensate, param)
{
    const int Coins = 300;

    protected override void LoadSuccess()
    {
        Texts.SetText(ctr.compensate_pop, "compensate_content", "w53");
        Texts.SetText(ctr.gold_image, "gold_number", "w54");
        Texts.SetText(ctr.claim_btn, "claim_text", "w55");
        ctr.compensate_scale.ShrinkOnPhones(PhoneScale);
        PopupMotion.OnFirstClick(ctr.claim_btn, BtnEvent);
        PopupMotion.Enter(ctr.root, ctr.compensate_pop);
    }

    void BtnEvent()
    {
        UserFileData store = UserFileData.GetInstance();
        // With the flag cleared nothing is owed, so the popup closes without coins or exit motion.
        if (!store.GetBoolForKey(UserFileKey.mine_del_compensate))
        {
            OnClose();
            return;
        }

        using IDisposable together = UserFileData.WriteTogether();
        EconomicSystem.Instance.ClaimGold(Coins, ctr.gold_image.WorldPosition);
        // Cleared in the same WriteTogether scope as the payment, so that a later claim pays
        // nothing.
        store.SetBoolForKey(UserFileKey.mine_del_compensate, false);
        PopupMotion.Exit(ctr.root, ctr.compensate_pop, OnClose);
    }
}
