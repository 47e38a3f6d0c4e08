/*
 * Feeds the game broken data of many kinds: saved records, stored values, tables, manifests,
 * downloaded previews, pictures and built-in bundles. Each public method is one such round and
 * hands Feed an action that makes one mutant, often with steps to run before or after a batch.
 * Mutants reach the game through replaced content, files written below DataPath, or its own
 * stores. The private helpers ask for resources, play a few moves and alter bundle entries, while
 * the mutator makes the random choices and notes them for a report.
 */
using System.Text;

namespace Jigsaw.Trials.Tests.Mutations;

sealed partial class MutationRound
{
    const string Manifest = "server/DownloadConfig.csv";
    const string Package = PlayedProfile.Downloaded;
    /// <summary>
    /// The same relative path holds below the server's folder and below the game's data folder.
    /// </summary>
    const string Previews = $"{ContentPaths.PreviewImage}/{Package}_preview.ab";

    /// <summary>
    /// Tables writes these in scrambled form, as a server would deliver them.
    /// </summary>
    static readonly IReadOnlyList<string> ServedTables =
    [
        ResourcesManager.ImagePackageTable, ResourcesManager.MilestoneTableNormal, ResourcesManager.SettlementAwardConfig,
        ResourcesManager.ShopConfig, "CoverImageConfig", "PreviewImageConfig", "BigImageConfig", "LauguageConfig_EN_Atlas",
    ];

    /// <summary>Each is read. Those that the game accepts are continued, played on, saved and left.</summary>
    public void SavedRecords()
    {
        // Accepted records are played on, so each of their pictures is swapped for one that
        // decodes quickly.
        foreach (int picture in profile.Records.Keys)
            content.Replace($"resources/BigImagePackage/1_local/1_local_{picture}b.bytes", SmallPicture());
        player.ReachHome();
        Feed(() =>
        {
            (int picture, byte[] record) = mutator.Pick([.. profile.Records]);
            record = mutator.Bytes(record);
            // Noted before the game sees the record, so that the bytes are known even if reading
            // it fails.
            mutator.Notes.Add(Convert.ToHexString(record));
            GameDataToFileCtrl records = GameDataToFileCtrl.GetInstance();
            records.SaveNowGameDataToPath(new(Player.FirstPackage, picture), record);

            bool isAccepted = false;
            // The result is used right after this call, so the callback has to come during it;
            // otherwise the record counts as refused.
            records.ReadGameData(saved => isAccepted = saved is not null, Player.FirstPackage, picture);
            // Now and then a refused record is played too, since the puzzle must still open
            // without it.
            if (isAccepted || mutator.OneIn(10))
                PlayOn(Player.FirstPackage, picture);
        });
    }

    /// <summary>The numbers, dates, lists and tables of the user store.</summary>
    public void StoredValues() => Feed(() =>
    {
        // Opened and closed for each mutant, while the game is shut down. Changes of one batch
        // pile up in the same store until the restart reads them.
        using var store = new EncryptedStore(Path.Combine(DataPath, UserFileData.UserFileDataRoot), UserFileData.CryptKey);
        string[] tables = [UserFileKey.mine_progress, UserFileKey.mine_puzzle];
        // One pick in five goes to the two tables, which would seldom come up among all the names.
        // Sorting makes the choice independent of the order in which the store lists them.
        string key = mutator.Pick(mutator.OneIn(5) ? tables : [.. store.Names.Order()]);
        mutator.Notes.Add(key);
        store.Set(key, mutator.Text(store.Get(key)!));
    }, QuitAndResetData, RestartAndTour);

    /// <summary>Tables as a server would have delivered them, and the game's own small files.</summary>
    public void Tables()
    {
        // The served tables are taken from the running game's memory, so it has to have loaded
        // them.
        player.WaitForLobby();
        var served = ServedTables.ToDictionary(
            name => $"{ContentPaths.LocalConfig}/{name}.csv", name => Resources.csvTable[name].GetContent());
        // The test looks at the whole relative path, so a folder with Config in its name excludes
        // its files as well.
        var own = Folders.Files(profile.FullPath)
            .Where(file => Path.GetExtension(file) is ".csv" or ".json" && !file.Contains("Config"));
        // Refilled before each batch and emptied one file per mutant, so a batch may not be larger
        // than the list.
        Queue<string> files = [];
        Feed(() =>
        {
            string file = files.Dequeue(), path = Path.Combine(DataPath, file);
            mutator.Notes.Add(file);
            byte[] bytes = Encoding.UTF8.GetBytes(mutator.Text(served.GetValueOrDefault(file) ?? File.ReadAllText(path)));
            // The game expects served tables scrambled, and its own files as plain text.
            File.WriteAllBytes(path, served.ContainsKey(file) ? Scrambler.Whole(bytes) : bytes);
        }, Prepare, RestartAndTour);

        void Prepare()
        {
            QuitAndResetData();
            // Served tables come first, so a batch that ends early leaves out own files, and
            // shuffling varies which.
            files = new([.. served.Keys, .. mutator.Shuffled(own)]);

            // So that the rows of the server's files are used too.
            Directory.Delete(Path.Combine(DataPath, ContentPaths.BigImage, Package), recursive: true);
        }
    }

    /// <summary>Each is fetched from the server, and so is whatever it names.</summary>
    public void Manifests()
    {
        string manifest = Encoding.UTF8.GetString(content.Original(Manifest));
        player.WaitForLobby();
        Feed(() =>
        {
            // Mutates the untouched manifest each time, so damage does not add up from one mutant
            // to the next.
            content.Replace(Manifest, Encoding.UTF8.GetBytes(mutator.Text(manifest)));

            // Or the game would rightly not fetch again what it has.
            Array.ForEach(Directory.GetFiles(Path.Combine(DataPath, ContentPaths.LocalConfig)), File.Delete);
            // The download manager's lists are cleared along with the files, for each table and
            // for the manifest itself.
            foreach (string name in Resources.csvTable.Keys.Append(DownloadConfig.DOWNLOADCONFIG_NAME))
                DownloadManager.GetInstance().RemoveAllList(name);
            DownloadConfig.GetInstance().StartDownLoadConfig();
            // The short wait lets the downloads get queued; the queue could otherwise look idle
            // before they have begun.
            player.Wait(0.1).Game.RunUntil(() => Resources.IsQueueIdle);
        }, after: () => player.Restart().WaitForLobby());
        Tour();
    }

    /// <summary>A downloaded package's previews: broken as a file, or whole with odd contents.</summary>
    public void DownloadedBundles()
    {
        byte[] original = content.Original($"server/{Previews}");
        player.ReachHome();
        Feed(() =>
        {
            StoreMutant();
            Request<List<Sprite>>((deliver, state) => Resources.GetAllImage(Package, atlas: 1, deliver, state));
            Resources.DisablePreviewImage(Package);
        }, after: () =>
        {
            // The last mutant of a batch goes through the game's own screens instead of a direct
            // request.
            StoreMutant();
            player.OpenPackage(Package.IntParse()).Wait(1);
            Draw();
            GetHome();
        });

        void StoreMutant()
        {
            // One in three is damaged as stored and may not even parse. The others are valid
            // bundles with an odd entry, which get past the parser to the code that uses the
            // entries.
            byte[] bytes = mutator.OneIn(3) ? mutator.Bytes(original) : ChangeEntry(original);

            // The game deletes a file that it finds broken, and would fetch the server's over ours.
            if (!Resources.IsCanDeletePreview(Package))
            {
                // Has the game fetch the file first, so that the mutant then replaces a file the
                // game already has.
                Request<List<Sprite>>((deliver, state) => Resources.GetAllImage(Package, atlas: 1, deliver, state));
                Resources.DisablePreviewImage(Package);
            }
            File.WriteAllBytes(Path.Combine(DataPath, Previews), bytes);
        }
    }

    /// <summary>Each is loaded and decoded. With the last of a batch a puzzle starts, or is refused.</summary>
    public void Pictures()
    {
        byte[] original = SmallPicture();
        player.ReachHome();
        Feed(() =>
        {
            StoreMutant();
            // Null after a failed load, which is passed on to the decoder all the same.
            byte[]? bytes = Request<byte[]>((deliver, state) => Resources.GetBigImage(Package, 0, deliver, state));
            WebpTool.GetInstance().GetSpriteFormTextAssets(bytes)?.Destroy();
        }, after: () =>
        {
            StoreMutant();
            PlayOn(Package, 0);
        });

        void StoreMutant()
        {
            Resources.DownloadSingleBigImage(Package, 0, state: null);
            // The download must be over before the mutant is written, or it would land on top of
            // it.
            Game.RunUntil(() => Resources.IsQueueIdle);
            File.WriteAllBytes(Path.Combine(DataPath, ContentPaths.BigImage, Package, $"{Package}_0b.bytes"), mutator.Bytes(original));
        }
    }

    /// <summary>The bundles that the game starts with, and their manifest. It cannot do without them, and must say so.</summary>
    public void BuiltInBundles()
    {
        string[] bundles = ["preload", "csvconfig", "common", "aboutsystem", "loading", "layer_1", "layer_3"];
        // The folder's own name comes first because the manifest inside it is called the same.
        string[] files = [ContentFolder.Bundles, .. bundles.Select(name => BundleFile.FullName(name) + BundleFile.Extension)];
        Feed(() =>
        {
            string file = Path.Combine(ContentFolder.Bundles, mutator.Pick(files));
            mutator.Notes.Add(file);
            // These bundles are read at the start, so the game is down while one is replaced.
            Game.Quit();
            content.Replace(file, mutator.Bytes(content.Original(file)));
            Game.Restart();

            Game.RunUntil(() => Game.Stage.ExitRequest is not null || player.Sees(GameDef.HomeBGLayer));
            // Reaching the home screen fails here as well, because there is then no problem text
            // to search.
            Assert.Contains(Path.GetFileName(file), Game.Stage.ExitRequest?.Problem);
            // Put back so that the next mutant is the only broken file.
            content.Replace(file, content.Original(file));
        });
    }

    // A preview in the place of a full picture, which takes ten times as long to decode.
    byte[] SmallPicture() => Scrambler.Head(
        BundleFile.Read(Scrambler.Head(content.Original($"server/{Previews}"))).Entries.OfType<SpriteEntry>().First().Image.Span);

    /// <summary>Waits until a request is answered, with a delivery or a failure.</summary>
    T? Request<T>(Action<Action<T>, Action<int, float>> ask) where T : class
    {
        (T? delivered, bool hasFailed) = (null, false);
        // Other codes are ignored, and a failure once seen stays seen. A delivered null does not
        // count as an answer, so the wait then goes on until a failure is reported.
        ask(result => delivered = result, (code, _) => hasFailed |= code == LoadState.Failed);
        Game.RunUntil(() => delivered is not null || hasFailed);
        return delivered;
    }

    void PlayOn(string package, int picture)
    {
        // A refusal to load is as good an end as a running puzzle; only a game that shows neither
        // is stuck.
        player.LoadPuzzle(package, picture).Game.RunUntil(() => player.Sees("battleSettingBtn") || player.Sees(GameDef.LoadFailedLayer));
        player.Wait(1.1);
        // A mutated record may leave no loose piece to drag, and then the puzzle is just left
        // again.
        if (player.Sees("battleSettingBtn") && player.Board is { IsReady: true, TopmostLoosePiece: { } piece })
            player.DragPiece(piece, player.Board.HomeOf(piece));
        GetHome();
    }

    byte[] ChangeEntry(byte[] stored)
    {
        var bundle = BundleFile.Read(Scrambler.Head(stored));
        SpriteEntry sprite = mutator.Pick([.. bundle.Entries.OfType<SpriteEntry>()]);
        // Picks a function and calls only that one, so the other choices use up no random numbers.
        // Damage to the image is listed twice and thus comes up in two of eight cases.
        BundleEntry[] instead = mutator.Pick<Func<BundleEntry[]>>(
        [
            () => [],
            () => [sprite, sprite],
            () => [sprite with { Name = mutator.Text(sprite.Name) }],
            () => [sprite with { Atlas = mutator.Text(sprite.Atlas) }],
            () => [sprite with { Border = new(mutator.Pick([float.NaN, -1, 1e9f])) }],
            () => [new CutSpriteEntry(sprite.Name, -1, -1, int.MaxValue, 0)],
            () => [sprite with { Image = mutator.Bytes(sprite.Image.ToArray()) }],
            () => [sprite with { Image = mutator.Bytes(sprite.Image.ToArray()) }],
        ])();
        mutator.Notes.Add($"{sprite}  =>  {string.Join(", ", instead)}");
        // Compared by reference, because records with equal contents are equal and a twin of the
        // chosen entry would be replaced too.
        var entries = bundle.Entries.SelectMany(entry => ReferenceEquals(entry, sprite) ? instead : [entry]);
        // The same Scrambler.Head that made the stored bytes readable is applied again to store
        // them.
        return Scrambler.Head(new BundleFile(bundle.Name, [.. entries]).ToBytes());
    }
}
