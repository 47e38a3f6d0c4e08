/*
 * Requests are answered from two caches that count uses, or else by loading an asset bundle from
 * the installation, the device or the server. A request joins a waiting list under its bundle's
 * name, and RequestBundle chooses the source. However the bundle comes, LoadBundle opens it and
 * Deliver takes out the sprites, fills the cache and serves the callers together. A failure on the
 * way ends in LoadABFailed, which empties the waiting lists for that name. Callers must give back
 * each delivery through DisableCoverImage or DisablePreviewImage, since the sprites live until the
 * count reaches zero.
 */
namespace Jigsaw.Game.Content.Resources;

// Covers and previews. Every delivery counts as one use, and the sprites are destroyed when the last use is given back.
public sealed partial class ResourcesManager
{
    const string CoverBundles = "coverimagepackage", PreviewBundles = "previewpackage";

    /// <summary>
    /// Both caches go by package id, unlike the lists below. Index holds the number of uses not yet
    /// given back, and an entry is removed when it reaches zero.
    /// </summary>
    readonly Dictionary<string, CoverIamgeData> coverCache = [];
    readonly Dictionary<string, PreviewImageData> previewCache = [];

    // All four by resource name.
    readonly WaitingList<Sprite> imageLoadComplete = new();
    readonly WaitingList<List<Sprite>> atlasLoadComplete = new();
    /// <summary>
    /// How many atlases a preview bundle holds. GetAll sets it before the request, and Deliver
    /// removes it when the bundle is open.
    /// </summary>
    readonly Dictionary<string, int> atlasCount = [];
    /// <summary>
    /// The loads under way. A name stays here from LoadBundle until Deliver or LoadABFailed, and
    /// meanwhile a second load of it is not started.
    /// </summary>
    readonly Dictionary<string, SingleABLoader> abSingles = [];

    // Packages whose rows give no atlas to load, by id: each is told of once.
    readonly HashSet<string> withoutAtlases = [];

    /// <summary>Delivers a package's cover: at once if it is in use already, else in a later frame. An unknown id is ignored.</summary>
    /// <param name="state">Hears the <see cref="LoadState"/> codes.</param>
    public void GetCoverImage(string id, Action<Sprite> action, Action<int, float>? state = null)
    {
        if (coverCache.TryGetValue(id, out CoverIamgeData? cover))
        {
            // Counted before the callback, which may give its use back at once: with Index at 1,
            // that takes it from 2 to 1 and the sprite survives.
            cover.Index++;
            action(cover.Image);
            state.Report(LoadState.Available);
        }
        else
        {
            GetCover(id, action, state);
        }
    }

    /// <summary>Like <see cref="GetCoverImage"/>, for the previews of all the package's pictures.</summary>
    /// <param name="atlas">The package's "AtlasCount".</param>
    public void GetAllImage(string id, int atlas, Action<List<Sprite>> action, Action<int, float>? state = null)
    {
        if (previewCache.TryGetValue(id, out PreviewImageData? previews))
        {
            previews.Index++;
            // Callers share this one list and its sprites, so none of them may change it or
            // destroy what is in it.
            action(previews.ListSprite);
            state.Report(LoadState.Available);
        }
        else
        {
            GetAll(id, atlas, action, state);
        }
    }

    public void DisableCoverImage(string id)
    {
        // The conditions run in order: an id that is not cached changes nothing, and the sprite is
        // destroyed only by the call that brings the count to zero. After a delivery to three
        // callers, the third return does so.
        if (coverCache.TryGetValue(id, out CoverIamgeData? cover) && --cover.Index <= 0 && coverCache.Remove(id))
            cover.Image.Destroy();
    }

    public void DisablePreviewImage(string id)
    {
        if (previewCache.TryGetValue(id, out PreviewImageData? previews) && --previews.Index <= 0 && previewCache.Remove(id))
            previews.ListSprite.ForEach(sprite => sprite.Destroy());
    }

    void GetCover(string id, Action<Sprite> action, Action<int, float>? state)
    {
        if (PackageWith(PictureKind.Cover, id, id) is not { } package)
            return;
        // The caller must be on the list before the request is made, because Deliver serves only
        // those it finds there.
        imageLoadComplete.Add(package.BundleName(PictureKind.Cover), action, state);
        RequestBundle(PictureKind.Cover, package, state);
    }

    void GetAll(string id, int atlas, Action<List<Sprite>> action, Action<int, float>? state)
    {
        if (PackageWith(PictureKind.Preview, id, id) is not { } package)
            return;
        // The bundle is not to blame, so it is neither fetched nor thrown away; the daily months ignore the count.
        if (atlas <= 0 && !package.UsesDailyPool)
        {
            if (withoutAtlases.Add(id))
                Log.Warning($"The package {LogText.Excerpt(id)} has no \"AtlasCount\", so its previews cannot be shown.");
            state.Report(LoadState.Failed);
            return;
        }
        string name = package.BundleName(PictureKind.Preview);
        atlasLoadComplete.Add(name, action, state);
        atlasCount[name] = atlas;
        RequestBundle(PictureKind.Preview, package, state);
    }

    /// <summary>The package, if the file is built in or the server has it.</summary>
    PackageRow? PackageWith(PictureKind kind, string id, string key) =>
        Package(id) is { } package && (package.IsBuiltIn || DownloadRow(kind, key) is not null) ? package : null;

    /// <summary>
    /// Tries the sources in order: the installation, a file downloaded earlier, then the server. A
    /// package that is not built in may still have its cover in the installation, while its
    /// previews are downloaded.
    /// </summary>
    void RequestBundle(PictureKind kind, PackageRow package, Action<int, float>? state)
    {
        if (package.IsBuiltIn || (kind == PictureKind.Cover && package.HasLocalCover))
        {
            LoadBundle(kind, package, BuiltInBundle(kind, package), LoadLocalABComplete);
            state.Report(LoadState.Available);
            return;
        }

        string name = package.BundleName(kind);
        RegisterState(name, state);
        if (localABUrl.TryGetValue(name, out string? path))
        {
            // The version on the device is shown without waiting for the check that follows, which
            // may queue a newer one for the next start.
            LoadBundle(kind, package, path, LoadABComplete);
            state.Report(LoadState.Available);
            CheckUpdate(kind, package.Id);
        }
        else
        {
            state.Report(LoadState.Queued);
            DownLoadAB(kind, package);
        }
    }

    static string BuiltInBundle(PictureKind kind, PackageRow package)
    {
        // Covers and previews of such a package both come from the pool's preview bundle, so the
        // kind asked for does not matter here.
        if (package.UsesDailyPool)
            return BuiltInBundle(PictureKind.Preview, DailyPool.Files);
        string folder = kind == PictureKind.Cover ? CoverBundles : PreviewBundles;
        return Path.Combine(PathTools.GetStreamingAssetsPath(), folder, package.BundleName(kind) + kind.Extension);
    }

    /// <summary>
    /// The row cannot be null here: PackageWith let a package that is not built in pass only
    /// because DownloadRow found one.
    /// </summary>
    void DownLoadAB(PictureKind kind, PackageRow package) => Enqueue(PictureUnit(
        DownloadRow(kind, package.Id)!, DownloadABErrorCallBack, DownloadABProgressCallBack,
        unit => DownLoadABComplete(kind, package, unit)));

    void DownLoadABComplete(PictureKind kind, PackageRow package, DownloadUnitChild unit)
    {
        RecordArrival(kind, unit);
        LoadBundle(kind, package, unit.savePath, LoadABComplete);
        if (kind == PictureKind.Preview)
            ReportDownload(BiEvent.DownloadSmall, YandexEvent.DownloadSmall, GameEvent.Text(unit.Id));
        else
            ReportDownload(BiEvent.DownloadTitlePage, YandexEvent.DownloadTitlePage);
    }

    void LoadBundle(PictureKind kind, PackageRow package, string path, Action<PictureKind, PackageRow> loaded)
    {
        string name = package.BundleName(kind);
        var loader = new SingleABLoader(name, path, _ => loaded(kind, package));
        // If the name is loading already, the new loader is dropped unstarted and the caller is
        // served by the first one. Two quick requests for one cover thus make one load, two
        // waiters and a count of 2.
        if (!abSingles.TryAdd(name, loader))
            return;
        // Attached before the start, so that an early failure is heard too.
        loader.LoadFailed += _ => LoadABFailed(kind, name);
        StartTask(loader.LoadAssetBundleLocalAsync());
    }

    // The built-in daily months have no bundles of their own, and take their pictures from the shared pool.
    void LoadLocalABComplete(PictureKind kind, PackageRow package) =>
        Deliver(kind, package, package.UsesDailyPool ? TakeDailySprites : TakeSprites);

    void LoadABComplete(PictureKind kind, PackageRow package) => Deliver(kind, package, TakeSprites);

    void Deliver(PictureKind kind, PackageRow package, Func<PictureKind, PackageRow, int, SingleABLoader, List<Sprite>?> take)
    {
        string name = package.BundleName(kind);
        // The entries go before anything can fail, so a later request can load the bundle again.
        // For a cover no atlas count was set, and count is 0.
        abSingles.Remove(name, out SingleABLoader? loader);
        atlasCount.Remove(name, out int count);
        // An exception while taking the sprites becomes null, so the loader is still disposed and
        // the callers hear of a failure instead of waiting on.
        List<Sprite>? sprites = Attempt.Get(() => take(kind, package, count, loader!), null);
        loader!.Dispose();
        // An empty list counts as a failure too, and sprites[0] below relies on that.
        if (sprites is null or [])
        {
            LoadABFailed(kind, name);
            return;
        }

        // Decoding starts now, so that the frame that first shows them finds most of it done.
        sprites.ForEach(sprite => sprite.Texture.DecodeInBackground());

        // All callers are counted before the first is served: one may give its use back at once.
        if (kind == PictureKind.Cover)
        {
            var callers = imageLoadComplete.Take(name);
            coverCache[package.Id] = new(callers.Count, sprites[0]);
            Serve(callers, sprites[0], kind);
        }
        else
        {
            var callers = atlasLoadComplete.Take(name);
            previewCache[package.Id] = new(callers.Count, sprites);
            Serve(callers, sprites, kind);
        }
    }

    /// <summary>
    /// Reached when the bundle does not open and when it opens without the expected sprites. The
    /// name leaves the loads under way, so the next request starts afresh.
    /// </summary>
    void LoadABFailed(PictureKind kind, string name)
    {
        abSingles.Remove(name);
        DiscardDownload(kind, name);
        imageLoadComplete.Fail(name);
        atlasLoadComplete.Fail(name);
    }

    static List<Sprite>? TakeSprites(PictureKind kind, PackageRow package, int count, SingleABLoader loader)
    {
        string name = package.BundleName(kind);
        if (kind == PictureKind.Cover)
            return loader.LoadResource<Sprite>(name) is { } cover ? [cover] : null;

        // The first atlas bears the bundle's bare name and the others add their index: with a
        // count of 3 and the name "x", these are "x", "x1" and "x2".
        SpriteAtlas?[] atlases =
            [.. Enumerable.Range(0, count).Select(i => loader.LoadResource<SpriteAtlas>(i == 0 ? name : name + i))];
        // One missing atlas fails the whole set, so a caller never gets part of a package's
        // pictures.
        if (atlases.Contains(null))
            return null;

        // Shorter names first, so that 2 comes before 10.
        return
        [
            .. atlases.SelectMany(atlas => atlas!.CopySprites())
                .OrderBy(sprite => sprite.Name.Length).ThenBy(sprite => sprite.Name, StringComparer.Ordinal),
        ];
    }

    static List<Sprite>? TakeDailySprites(PictureKind kind, PackageRow package, int count, SingleABLoader loader)
    {
        SpriteAtlas? pool = loader.LoadResource<SpriteAtlas>(DailyPool.Files.BundleName(PictureKind.Preview));
        // The cover is the picture of day 0, and the previews run from day 0 to PictureCount - 1.
        // The atlas count is not used.
        int days = kind == PictureKind.Cover ? 1 : package.PictureCount;
        var previews = Enumerable.Range(0, days)
            .Select(day => pool?.CopySprite($"{DailyPool.Files.Name}_{DailyPool.NumberOf(package.Id, day)}"));
        List<Sprite> found = [.. previews.OfType<Sprite>()];
        // A pool that did not load or a day without a sprite leaves fewer than asked for, and the
        // delivery fails as a whole.
        return found.Count == days ? found : null;
    }

    static void Serve<T>(List<Waiter<T>> callers, T delivery, PictureKind kind)
    {
        foreach (var (action, state) in callers)
        {
            // Caught for each caller separately, so that one failing callback does not keep the
            // sprites from those after it.
            try
            {
                action(delivery);
            }
            catch (Exception error)
            {
                Log.Error($"{kind.Word} callback:{error}");
            }
            state.Report(LoadState.Available);
        }
    }
}
