/*
 * Keeps the player's choices of piece count, shape, rotation and background, and mirrors count,
 * shape and background on the preview. RestoreChoices runs once at loading, fills the two sprite
 * dictionaries and then replays the saved choices through the same setters that the panels call.
 * Those setters write to layerParam, bgColorIndex or CustomParam, and OpenPlayScreen later passes
 * the results on. The flags afterbgset and afteranimate hold back event reports and the parts
 * toggle until the screen has settled.
 */
namespace Jigsaw.Game.Screens.Play.Settings;

public sealed partial class LevelLayer
{
    public const string RotationSwitch = "IsRotationBtn";

    const int DefaultBackground = 3;
    const int LinesPerShape = 10;

    readonly Dictionary<string, Sprite> levelBgDict = [];
    readonly Dictionary<string, Sprite> hvDict = [];
    LevelLayerBackgroundSettingView backgroundSubView = null!;
    LevelLayerRotationSettingView rotationSubView = null!;
    LevelLayerShapSettingView shapSubView = null!;
    int bgColorIndex = 1;
    int rewardStarCount;
    int rewardGoldCount;
    bool afterbgset;
    bool afteranimate;
    bool offersParts;

    int LevelIndex => CustomParam.GetLevelIndexByCount(layerParam.levelCount);

    /// <summary>Takes the count at this place of the carousel.</summary>
    public void ResetPreviewLine(int levelIndex)
    {
        layerParam.levelCount = CustomParam.BlockCounts[levelIndex];
        ShowCut();
        ShowRewards();
        // A count taken before the opening glide ends leaves the parts toggle alone; StartMoveEnd
        // then makes the offer for the current count.
        if (afteranimate)
            OfferPartsIfLarge();
    }

    /// <summary>The carousel's opening glide is over.</summary>
    public void StartMoveEnd()
    {
        levelLayerCtrl.prizeTextRoot.Alpha = 1;
        afteranimate = true;
        OfferPartsIfLarge();
    }

    public void SetShapType(byte shape)
    {
        // The masks are loaded for a changed shape, and also the first time, when artwork is still
        // null although the saved shape may match. Pressing the current shape again skips that
        // work.
        bool isNew = artwork is null || shape != layerParam.shapType;
        layerParam.shapType = shape;
        CustomParam.SetShapType(shape);
        if (isNew)
            PrepareArtwork();
        ShowCut();
        blockSettingLevelSubLayer.ChangeScrollItemsShapType(shape);
    }

    public void SetRotationType(bool on) => layerParam.isRotation = CustomParam.OpenRotate = on;

    public void SetBackground(int type)
    {
        if (afterbgset)
        {
            GameEvent.GetInstance().YandexEventTrigger(YandexEvent.ClickBackground, GameEvent.Text(type));
            GameEvent.GetInstance().TgaEventTrigger(BiEvent.ClickBackground, GameEvent.Text(type));
        }
        bgColorIndex = type;
        // A number without a sprite leaves the mat and the saved value as they were.
        if (levelBgDict.TryGetValue(CopyName(type), out Sprite? sample))
        {
            levelLayerCtrl.levelBgImg.Sprite = sample;
            Store.SetIntForKey(UserFileKey.bg_color, type);
        }
    }

    public void ChangeSettingTypeView(SettingType type)
    {
        rotationSubView.SetOpen(type == SettingType.Rotation);
        backgroundSubView.SetOpen(type == SettingType.Background);
        shapSubView.SetOpen(type == SettingType.Shape);
        // The background tab sends no event. It is also the tab open at the start, so building the
        // screen reports nothing.
        if (type == SettingType.Background)
            return;
        bool isRotation = type == SettingType.Rotation;
        GameEvent.GetInstance().YandexEventTrigger(isRotation ? YandexEvent.RotationTab : YandexEvent.ShapeTab);
        GameEvent.GetInstance().TgaEventTrigger(BiEvent.Switch, isRotation ? "rotation" : "shap");
    }

    static string CopyName(int number) => $"{number}(Clone)";

    static void CopyAtlas(string atlas, Dictionary<string, Sprite> byName)
    {
        foreach (Sprite sprite in AssetManager.GetInstance().LoadObject<SpriteAtlas>(Bundle, Bundle, atlas)?.CopySprites() ?? [])
            byName[sprite.Name] = sprite;
    }

    void RestoreChoices()
    {
        layerParam.isRotation = CustomParam.OpenRotate;
        new ToggleBtnCommonLayer(levelLayerCtrl.toggleCtrl, new Dictionary<string, bool> { [RotationSwitch] = CustomParam.OpenRotate })
            .RegisterButtonOnClickListener(SetRotationType);
        levelLayerCtrl.segmentedToggle.IsOn = GameControl.GetInstance().GetGameModel() == GameModel.Nromal;

        CopyAtlas(CustomParam.IsTablet ? "levelbgcolor" : "bgcolor", levelBgDict);
        CopyAtlas("levelhvlines", hvDict);
        // Needs hvDict filled, since ShowCut looks the lines up there.
        ResetPreviewLine(LevelIndex);
        shapSubView.InitOldData();

        SetBackground(Store.GetIntForKey(UserFileKey.bg_color, DefaultBackground));
        backgroundSubView.InitBgColorSelect(bgColorIndex - 1);
        afterbgset = true;
    }

    void ChangeGameModelState() => GameControl.GetInstance().ChangeGameModel();

    void ShowCut()
    {
        // Each shape has its own run of ten numbers, one per count: shape 1 at index 2 gives 1 *
        // 10 + 2 + 1, so "13(Clone)". If no such sprite exists, the lines on show stay.
        if (hvDict.TryGetValue(CopyName(CustomParam.ShapType * LinesPerShape + LevelIndex + 1), out Sprite? lines))
            (levelLayerCtrl.levelLineImg.Sprite, levelLayerCtrl.levelLineImg.Enabled) = (lines, true);
    }

    void ShowRewards()
    {
        GameControl game = GameControl.GetInstance();
        // Stars are paid only while IsTimeShow holds and this picture has not been finished at
        // this count; coins have no such condition. A count missing from either table pays 0.
        bool paysStars = TimeManager.GetInstance().IsTimeShow()
            && !FinishedCounts.Has(layerParam.packageId, layerParam.imageIndex, layerParam.levelCount);
        rewardStarCount = paysStars ? game.LevelPrizeDict.GetValueOrDefault(layerParam.levelCount) : 0;
        rewardGoldCount = game.LevelCoinDict.GetValueOrDefault(layerParam.levelCount);
        ShowAmount(levelLayerCtrl.imageStarAmount, rewardStarCount);
        ShowAmount(levelLayerCtrl.imageCoinAmount, rewardGoldCount);
        levelLayerCtrl.prizeTextRoot.Object.Active = rewardStarCount != 0 || rewardGoldCount != 0;

        static void ShowAmount(Label text, int amount) => (text.Text, text.Object.Parent!.Active) = ($"{amount}", amount != 0);
    }

    void OfferPartsIfLarge()
    {
        // Reads as offersParts == (LevelIndex >= SmallLevelCount), so nothing happens while the
        // toggle already matches. If SmallLevelCount were 3, moving from index 2 to 3 would show
        // the toggle and moving on to 4 would change nothing.
        if (offersParts == LevelIndex >= CustomParam.SmallLevelCount)
            return;
        offersParts = !offersParts;
        SceneObject toggle = levelLayerCtrl.segmentedToggle.Object;
        Tween.KillAll(toggle);
        if (offersParts)
        {
            toggle.Active = true;
            AnimatorHelper.GetInstance().PopPanelEnter(toggle, Vector3.One);
        }
        else
        {
            toggle.TweenScale(0, 0.2f).Then(() => toggle.Active = false);
        }
    }
}
