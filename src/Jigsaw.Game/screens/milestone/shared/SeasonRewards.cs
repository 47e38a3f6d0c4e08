namespace Jigsaw.Game.Screens.Milestone;

/// <summary>Hands hints and picture packages to the player, and flies them to where they will be found.</summary>
public static class SeasonRewards
{
    // The count comes from a table, and each icon is an object.
    const int MostHintIcons = 50;

    public static void AddHints(int count)
    {
        UserFileData store = UserFileData.GetInstance();
        store.SetIntForKey(UserFileKey.user_tips, store.GetIntForKey(UserFileKey.user_tips) + count);
    }

    public static void FlyHints(Vector3 from, int icons, float delay = 0) =>
        Fly(RewardTokens.Load(RewardTokens.Hint), from, Math.Min(icons, MostHintIcons), scatter: new(0.2f, 0.33f), delay);

    /// <summary>Flies a likeness of a picture card.</summary>
    public static void FlyPicture(string token, SceneObject card, Vector2 scatter = default, float delay = 0)
    {
        SceneObject template = RewardTokens.Load(token);
        PictureOf(template).Sprite = PictureOf(card).Sprite;
        template["image_name"].Showing(card["image_name"].Require<Label>().Text);
        Fly(template, card.WorldPosition, count: 1, scatter, delay);
    }

    /// <summary>Gives a picture card the cover and the name of a package.</summary>
    public static void ShowPackage(SceneObject card, string packageId)
    {
        LocalizationAtlasHelper.GetInstance().SetText(card, "image_name", "mile_pop_" + packageId);
        Image picture = PictureOf(card);
        MilestoneImageCache.GetInstance().WithCover(packageId, cover =>
        {
            if (picture.IsAlive())
                picture.Sprite = cover;
        });
    }

    static Image PictureOf(SceneObject card) => card["Image_mask/Image_current"].Require<Image>();

    static void Fly(SceneObject template, Vector3 from, int count, Vector2 scatter, float delay)
    {
        (SceneObject? root, SceneObject? target) = Destination();
        AnimatorHelper.GetInstance().GetCoinsAnim(template, from, count, root, target, root, scatter.X, scatter.Y, timedelay: delay);
    }

    // Coming from a finished puzzle, the player has no menu bar.
    static (SceneObject? Root, SceneObject? Target) Destination()
    {
        GameUIManager screens = GameUIManager.GetInstance();
        if (screens.GetUIView<MenuLayer>()?.ViewRoot is { ActiveInScene: true } menu)
            return (menu, menu.FindDeep("home"));
        SceneObject? season = screens.GetUIView<MilestoneLayer>()?.ViewRoot;
        return (season?.Find("Mile_down"), season?.FindDeep("gallery_pos"));
    }
}
