/*
 * Checks how the picture cache takes and gives back its references to covers and preview pictures,
 * judged by whether a loaded sprite is still alive. A test loads through the cache and, where it
 * needs the sprite itself, takes a second reference through Content. Once that one is given up,
 * the cache alone decides whether the sprite lives. Pictures arrive by callback, so the tests run
 * the game until the callback has been called.
 */
namespace Jigsaw.Game.Tests.Data;

public sealed class PictureCacheTests : DataTest
{
    static CacheManager Cache => CacheManager.Instance;

    [Fact]
    public void A_cover_holds_one_reference_however_often_it_was_loaded()
    {
        Cache.SetCoverImage(Starter);
        Cache.ReleaseCoverImageCache(0);
        Cache.SetCoverImage(Starter);
        Sprite? cover = null;
        Content.GetCoverImage(Starter, sprite => cover = sprite);
        Player.Game.RunUntil(() => cover is not null);
        Catalogue.UpdateImagePackageCover(Starter);

        // Gives up the test's own reference. One RemoveImageCache must then free the cover, which
        // would fail if the repeated SetCoverImage had counted twice.
        Content.DisableCoverImage(Starter);
        AnnounceNewTables();
        Assert.True(cover.IsAlive());
        Cache.RemoveImageCache(Starter);
        Assert.False(cover.IsAlive());
    }

    [Fact]
    public void A_full_cache_gives_back_the_covers_that_were_not_shown_lately()
    {
        Sprite forgotten = ShowCover(Starter), shownAgain = ShowCover(FreeToGet);
        // Packages that don't exist never arrive, but take their place in the order.
        Player.Game.Log.AllowErrors("absent");
        // Starts at 2 because two covers are in already, so the loop fills the cache to exactly
        // CACHE_MAX_AMOUNT.
        for (int count = 2; count < CacheManager.CACHE_MAX_AMOUNT; count++)
            Cache.SetCoverImage($"absent{count}");
        // Asking again makes this cover recent without adding an entry, so Starter is the oldest
        // when the next cover exceeds the limit.
        Cache.SetCoverImage(FreeToGet);
        Assert.True(forgotten.IsAlive());

        Sprite newest = ShowCover(For150);

        Assert.Equal((false, true, true), (forgotten.IsAlive(), shownAgain.IsAlive(), newest.IsAlive()));
        Assert.True(ShowCover(Starter).IsAlive());
    }

    [Fact]
    public void Loads_that_never_arrived_or_found_no_screen_leave_another_holders_pictures_alone()
    {
        Cache.SetUIPreviewImage(Package(November));
        Cache.SetDailyPreviewCover(null!, November);
        List<Sprite>? held = null;
        Content.GetAllImage(November, Package(November).AtlasCount, pictures => held = pictures);
        Player.Game.RunUntil(() => held is not null);

        // Neither release may be charged to the reference the test holds through GetAllImage; the
        // pictures die only when that one is given up.
        Cache.PreviewImageCacheRelease(November);
        Cache.ReleaseDailyPreviewCacheByID(November);

        Assert.All(held!, picture => Assert.True(picture.IsAlive()));
        Content.DisablePreviewImage(November);
        Assert.All(held!, picture => Assert.False(picture.IsAlive()));
    }

    [Fact]
    public void Only_a_package_downloaded_whole_can_be_held_to_delete_and_deleting_frees_its_pictures()
    {
        Catalogue.TryUnlockImagePackage(Downloadable, isFree: true);
        // Neither may open the handler: one is the starter package, the other is unlocked but not
        // yet downloaded.
        foreach (string id in new[] { Starter, Downloadable })
            Tap(id, Cache.HomeDeleteInitilizeFunction);
        Assert.False(DeleteHandler.Instance.IsOpened);

        Cache.SetUIPreviewImage(Package(Downloadable));
        Content.DownloadAllBigImage(Downloadable, null, null);
        Player.Game.RunUntil(() => Cache.DeleteAvailable(Downloadable));
        Assert.False(Package(Downloadable).NeedDownloadBG(0));
        Tap(Downloadable, Cache.HomeDeleteInitilizeFunction);
        Assert.True(DeleteHandler.Instance.IsOpened);
        Tap(Downloadable, Cache.HomeDeleteFunction);
        Answer("Delete");

        Assert.True(Package(Downloadable).IsRemoved);
        Assert.True(Package(Downloadable).NeedDownloadBG(0));
    }

    /// <summary>Loads a cover of which only the cache keeps a reference.</summary>
    Sprite ShowCover(string id)
    {
        Sprite? cover = null;
        // The cache's reference comes first, then a second one that delivers the sprite and is
        // handed back below.
        Cache.SetCoverImage(id);
        Content.GetCoverImage(id, sprite => cover = sprite);
        Player.Game.RunUntil(() => cover is not null);
        Content.DisableCoverImage(id);
        return cover!;
    }

    /// <summary>
    /// The handlers take no argument, so the name of the clicked cell tells them which package is
    /// meant.
    /// </summary>
    void Tap(string cellName, Action handler)
    {
        SceneObject cell = Place(cellName);
        LayoutUtility.RegistEvent(LayoutUtility.AddUIButton(cell), handler);
        Player.Click(cell);
        cell.DestroyNow();
    }
}
