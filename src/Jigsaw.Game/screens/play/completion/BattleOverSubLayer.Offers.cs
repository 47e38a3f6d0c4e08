/*
 * Offers the next single picture and the next package, and starts the one that is clicked.
 * ShowOffers fills the two cards from the search result as the screen opens, though they come into
 * view only when AllNewAnimationsStepTwo slides in their sheet. StartNextPuzzle and
 * StartNextPackage open the next screen, then close this one and the guide. OnClose calls
 * ReleaseOfferPictures, which gives back the loaded pictures.
 */
namespace Jigsaw.Game.Screens.Play.Completion;

public sealed partial class BattleOverSubLayer
{
    NextPuzzleSearchResult Offers => layerParam.searchResult;

    void ShowOffers()
    {
        OverLayerNextPuzzleSubCtrl picture = LayerCtrl.nextPuzzleCard, package = LayerCtrl.nextPackageCard;
        bool hasPicture = ShowCard(picture, Offers.nextSingleSprite, StartNextPuzzle);
        bool hasPackage = ShowCard(package, Offers.nextPackageSprite, StartNextPackage);
        // The single picture shows no price, so the whole price counter is hidden, not just its
        // text.
        picture.puzzlePay.Object.Parent!.Active = false;
        LayerCtrl.nextPuzzleNullRoot.Active = !hasPicture && !hasPackage;
        if (hasPackage)
            (package.puzzleName.Text, package.puzzlePay.Text) = (Offers.nextPackageName, $"{Offers.nextPackagePayAmount}");
        if (hasPicture && hasPackage)
        {
            // A lone card stays in the middle; two move apart by x to either side. For a holder
            // 2048 wide that is 409.6 on a tablet, and on a phone 512 at a scale of 1 or 409.6 at
            // 0.8.
            float x = picture.Object.Parent!.Size.X / (CustomParam.IsTablet ? 5 : 4 / GameDef.GetInstance().FullScreenScaleW);
            picture.Object.LocalPosition = picture.Object.LocalPosition with { X = -x };
            package.Object.LocalPosition = package.Object.LocalPosition with { X = x };
        }
    }

    /// <summary>
    /// Returns whether the card is shown. The template builds the cards inactive, so a refused one
    /// needs no hiding.
    /// </summary>
    bool ShowCard(OverLayerNextPuzzleSubCtrl card, Sprite? sprite, Action onClick)
    {
        if (sprite is null || !layerParam.isShowNextPuzzle)
            return false;
        (card.puzzleImage.Sprite, card.puzzleImage.Mode) = (sprite, ImageMode.Simple);
        EventTriggerListener.RigisterButtonEvent(card.nextPuzzleBtn, onClick);
        return card.Object.Active = true;
    }

    void ReleaseOfferPictures()
    {
        // Goes by the sprites and not by the visible cards, so a picture that arrived but was not
        // shown is given back too. Covers and previews have separate release calls.
        if (Offers.nextPackageSprite is not null)
            ResourcesManager.GetInstance().DisableCoverImage(Offers.nextPackageID);
        if (Offers.nextSingleSprite is not null)
            ResourcesManager.GetInstance().DisablePreviewImage(Offers.nextSinglePuzzlePackageID);
    }

    void StartNextPuzzle()
    {
        (string id, int index) = (Offers.nextSinglePuzzlePackageID, Offers.nextSinglePuzzleIndex);
        // An id found among the daily activities belongs to a month of daily pictures, which has
        // its own rule for locked days.
        if (DataManager.Instance.GetActivityDataContainer(ImagePackageData.DailyActivity).TryGetValue(id, out ImagePackageData? month)
            && !AdmitDailyPicture(month, index))
        {
            return;
        }

        // A picture that was already begun opens the progress popup instead of a new board, and
        // this screen stays open beneath it.
        if (UserDataManager.GetInstance().GetOnePackageProgressData(id).Find(row => row.Index == index) is { } begun)
        {
            Manager.OpenView<ImageProgressPopupLayer>(
                new ImagePregressPopupLayerParam(id, index, begun.TotalCount, 0, ImageGameType.NextPuzzle, StartPosition.next));
            return;
        }

        Manager.RedisplayAllView();
        // The new board gets as many pieces as the finished one: hardLevelCount is looked up in
        // BlockCounts.
        Manager.OpenView<LevelLayer>(new LevelLayerParam
        {
            packageId = id,
            imageIndex = index,
            imageGameType = ImageGameType.NextPuzzle,
            viewType = StartPosition.next,
            levelCount = CustomParam.BlockCounts[layerParam.hardLevelCount],
        });
        GameControl.GetInstance().SendUpdataMessage();
        OnClose();
        Manager.CloseView(guideLayer);
    }

    /// <summary>Whether the picture may start. The first click on a locked picture of another day only unlocks it.</summary>
    static bool AdmitDailyPicture(ImagePackageData month, int index)
    {
        bool isLocked = !ActivitiesManager.Instance.QuiryDailyPuzzleUnlockedDataByID(month.ID, index);
        if (AllUIOperator.Instance.IsNewClick(isLocked ? "wyx_click_lockpicture" : "OPGS"))
        {
            if (isLocked)
                Events.TgaEventTrigger(BiEvent.ClickLockPicture, "dailypuzzle", "nextpuzzle");
            Events.YandexEventTrigger(YandexEvent.NextDailyPicture);
        }

        DateTime today = TimeCorrectionTool.CurrentTime;
        // The index counts from 0 and the day from 1, so index 4 is the picture of the 5th.
        // Today's picture starts even while it is locked.
        if (!isLocked || (month.ReleaseDay.IsSameMonth(today) && today.Day == index + 1))
            return true;
        ActivitiesManager.Instance.UnlockDailyPuzzleByID(month.ID, index);
        return false;
    }

    void StartNextPackage()
    {
        string id = Offers.nextPackageID;
        if (AllUIOperator.Instance.IsNewClick("wyx_click_picpack"))
        {
            Events.TgaEventTrigger(BiEvent.ClickPicpack, "nextpuzzle", id, TextUtility.Instance.GetTypeName(id));
            Events.YandexEventTrigger(YandexEvent.NextPackageClick);
            Events.YandexEventTrigger(YandexEvent.PackageClick, id);
        }
        // The hidden views are brought back first, and the two bars hidden again after that; the
        // other way round they would reappear over the preview.
        Manager.RedisplayAllView();
        GameControl.GetInstance().SendUpdataMessage();
        Manager.HideView(typeof(UpperBarLayerView));
        Manager.HideView(typeof(MenuLayer));
        AllUIOperator.Instance.OpenPreview(id);
        OnClose();
        Manager.CloseView(guideLayer);
    }
}
