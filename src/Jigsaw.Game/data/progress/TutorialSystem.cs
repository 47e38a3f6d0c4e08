namespace Jigsaw.Game.Data.Progress;

/// <summary>A new player's first steps: the tutorial, the bonus that follows it, and the guides that are shown once.</summary>
public sealed class TutorialSystem : SingleInstanceMode<TutorialSystem>
{
    public const int PackageGuide = 0;
    public const int DailyPuzzleGuide = 1;
    public const int BonusGold = 400;

    const string NeedTutorialKey = "IsNeedTutorial";
    const string BonusClaimedKey = "IsClaimTutorialBonus";
    const string GuideKeyPrefix = "GAME_GUILD_";
    const string BonusCourse = "6";
    const int GamesBeforeDailyGuide = 3;
    const int TutorialPriority = 1;
    const int PackageGuidePriority = 3;

    TutorialSystem() { }

    /// <summary>The bonus is paid, and its coins have not landed yet.</summary>
    public static bool IsClaiming { get; set; }

    /// <summary>Setting it, to whatever value, marks the bonus as paid.</summary>
    public static bool IsClaimTutorialBonus
    {
        get => Store.GetBoolForKey(BonusClaimedKey);
        set
        {
            Store.SetBoolForKey(BonusClaimedKey, true);
            GameEvent.GetInstance().TgaEventTrigger(BiEvent.Tutorial, BonusCourse);
            GameEvent.GetInstance().YandexEventTrigger(YandexEvent.NewcomerBonus);
        }
    }

    /// <summary>The tutorial was ended during this run.</summary>
    public bool IsFinishedTutorial { get; set; }

    /// <summary>Setting it, to whatever value, ends the tutorial for good.</summary>
    public bool IsNeedTutorial
    {
        get => Store.GetBoolForKey(NeedTutorialKey, true);
        set
        {
            Store.SetBoolForKey(NeedTutorialKey, false);
            IsFinishedTutorial = true;
        }
    }

    static UserFileData Store => UserFileData.GetInstance();

    /// <summary>Opens the tutorial for a new player, or pays one who left between the tutorial and its bonus.</summary>
    public void NewcomerTutorialCheck()
    {
        if (!IsNeedTutorial && IsClaimTutorialBonus)
            return;

        // Takes the home screen's first turn, so that the other start popups wait for the bonus.
        HomePopSystem.Instance.RegisterPopRequest(() => { }, TutorialPriority);
        if (IsNeedTutorial)
            GameUIManager.GetInstance().OpenView<TutorialLayerView>();
        else
            ClaimBonus(popup: true);
    }

    /// <summary>Pays the bonus, once in a player's life. Its coins fly from a popup, or at once from the middle of the screen.</summary>
    public void ClaimBonus(bool popup)
    {
        if (IsClaimTutorialBonus)
            return;
        using IDisposable together = UserFileData.WriteTogether();
        IsClaimTutorialBonus = true;
        IsClaiming = true;
        EconomicSystem.Instance.AddGold(BonusGold, refreshUI: false);
        if (popup)
            OpenBonusPopup();
        else
            FlyBonus(Camera.ViewportToWorld(new(0.5f, 0.45f)).WithZ());
    }

    public bool GuideEnabled(int id)
    {
        if (id == DailyPuzzleGuide && Store.GetIntForKey(MySdkTool.FinishedGameCountKey) < GamesBeforeDailyGuide)
            return false;
        if (id == PackageGuide && RatingSystem.Instance.IsFirstOpened)
            GuideFinish(id);
        return Store.GetIntForKey(GuideKeyPrefix + id) == 0;
    }

    public void GuideFinish(int id) => Store.SetIntForKey(GuideKeyPrefix + id, 1);

    protected override void Initialize() => NewcomerTutorialCheck();

    static void OpenBonusPopup()
    {
        SceneObject panel = PopupSystem.Instance.GeneratePanel(0.5f);
        float width = 0.35f * panel.Size.X;
        Image coins = PopupContent.AddCoins(panel, "gold_3", anchor: new(0.5f, 0.55f));
        LayoutUtility.SetTargetSizeAccordingToWidth(coins, width);
        LayoutUtility.SetTextByWidth(PopupContent.AddLabelBelow(coins), $"X {BonusGold}", 0.6f * width, LayoutInfo.Instance.White);

        ButtonConfig claim = new(TextUtility.CLAIM, ButtonConfig.CONFIRM_COLOR, () => FlyBonus(coins.Object.WorldPosition));
        PopupSystem.Instance.Open(new(autoKill: true, TextUtility.NEWCOMER_TUTORIAL_FINISH, () => panel, [claim], exit: false));
    }

    static void FlyBonus(Vector3 start) => TweenUtility.ClaimGoldTween(BonusGold, start, () =>
    {
        HomePopSystem.Instance.RegisterPopRequest(ShowPackageGuide, PackageGuidePriority);
        HomePopSystem.Instance.PopExecute();
        IsClaiming = false;
    });

    static void ShowPackageGuide()
    {
        if (AllUIOperator.Instance.GetUIOperator<HomeGalleryOperator>() is { Active: true } home)
            home.HomeGalleryGuide();
    }
}
