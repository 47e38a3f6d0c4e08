using System.Text;

namespace Jigsaw.Trials.Tests.Mutations;

sealed partial class MutationRound
{
    // A start and a tour take a while, and one bad value or table does not hide another.
    const int InputsPerStart = 5;

    const string Manifest = "server/DownloadConfig.csv";

    static readonly IReadOnlyList<string> ServedTables =
    [
        ResourcesManager.ImagePackageTable, ResourcesManager.MilestoneTableNormal, ResourcesManager.SettlementAwardConfig,
        ResourcesManager.ShopConfig, "CoverImageConfig", "PreviewImageConfig", "BigImageConfig", "LauguageConfig_EN_Atlas",
    ];

    /// <summary>Each is continued, played on, saved and left.</summary>
    public void SavedRecords()
    {
        player.ReachHome();
        Feed(() =>
        {
            (int picture, byte[] record) = mutator.Pick([.. profile.Records]);
            record = mutator.Bytes(record);
            mutator.Notes.Add(Convert.ToHexString(record));
            GameDataToFileCtrl.GetInstance().SaveNowGameDataToPath(new(Player.FirstPackage, picture), record);

            player.LoadPuzzle(picture: picture).WaitUntilClosed(GameDef.LoadBigImageLayer);
            if (player.Board is { IsReady: true, TopmostLoosePiece: { } piece })
                player.DragPiece(piece, player.Board.HomeOf(piece));
            GetHome();
        });
    }

    /// <summary>The numbers, dates, lists and tables of the user store.</summary>
    public void StoredValues() => Feed(() =>
    {
        Game.Quit();
        ResetData();
        using (var store = new EncryptedStore(Path.Combine(DataPath, UserFileData.UserFileDataRoot), UserFileData.CryptKey))
        {
            for (int i = 0; i < InputsPerStart; i++)
            {
                string key = mutator.Pick([.. store.Names.Order(), UserFileKey.mine_progress, UserFileKey.mine_puzzle]);
                mutator.Notes.Add(key);
                store.Set(key, mutator.Text(store.Get(key)!));
            }
        }
        Game.Restart(after: TimeSpan.FromDays(mutator.Pick([0, 1, 31])));
        Tour();
    }, InputsPerStart);

    /// <summary>Tables as a server would have delivered them, and the game's own small files.</summary>
    public void Tables()
    {
        player.WaitForLobby();
        var served = ServedTables.ToDictionary(name => name, name => Resources.csvTable[name].GetContent());
        string[] own =
        [
            .. Folders.Files(profile.FullPath)
                .Where(file => Path.GetExtension(file) is ".csv" or ".json" && !file.Contains("Config")),
        ];
        Feed(() =>
        {
            Game.Quit();
            ResetData();
            for (int i = 0; i < InputsPerStart; i++)
            {
                string name = mutator.OneIn(4) ? mutator.Pick(own) : mutator.Pick(ServedTables);
                mutator.Notes.Add(name);
                string path = Path.Combine(DataPath, served.ContainsKey(name) ? $"{ContentPaths.LocalConfig}/{name}.csv" : name);
                byte[] bytes = Encoding.UTF8.GetBytes(mutator.Text(served.GetValueOrDefault(name) ?? File.ReadAllText(path)));
                File.WriteAllBytes(path, served.ContainsKey(name) ? Scrambler.Whole(bytes) : bytes);
            }

            // So that the server's rows are used too.
            Directory.Delete(Path.Combine(DataPath, ContentPaths.BigImage, PlayedProfile.Downloaded), recursive: true);
            Game.Restart();
            Tour();
        }, InputsPerStart);
    }

    /// <summary>Each is fetched from the server, and so is whatever it names.</summary>
    public void Manifests()
    {
        string manifest = Encoding.UTF8.GetString(content.Original(Manifest));
        Feed(() =>
        {
            Game.Quit();
            Array.ForEach(Directory.GetFiles(Path.Combine(DataPath, ContentPaths.LocalConfig)), File.Delete);
            content.Replace(Manifest, Encoding.UTF8.GetBytes(mutator.Text(manifest)));
            Game.Restart();
            Game.RunUntil(() => player.Sees(GameDef.GameLoadingLayer));
            player.Wait(0.1).Game.RunUntil(() => Resources.IsQueueIdle);
        });
        Tour();
    }

    /// <summary>A downloaded package's previews: broken as a file, or whole with odd contents.</summary>
    public void DownloadedBundles()
    {
        const string Package = PlayedProfile.Downloaded, File = $"{ContentPaths.PreviewImage}/{Package}_preview.ab";
        byte[] original = content.Original($"server/{File}");
        Feed(() =>
        {
            Game.Quit();
            byte[] bytes = mutator.OneIn(3) ? mutator.Bytes(original) : Scrambler.Head(ChangeEntry(BundleFile.Read(Scrambler.Head(original))));
            System.IO.File.WriteAllBytes(Path.Combine(DataPath, File), bytes);
            Game.Restart();
            player.WaitForLobby().Wait(2);
            GetHome();
            player.OpenPackage(Package.IntParse()).Wait(1);
            Draw();
            GetHome();
        });
    }

    /// <summary>Each is loaded for a puzzle, which starts or is refused.</summary>
    public void Pictures()
    {
        const string Package = PlayedProfile.Downloaded, Picture = $"{ContentPaths.BigImage}/{Package}/{Package}_0b.bytes";
        player.ReachHome();
        Feed(() =>
        {
            // The game deletes a picture that it finds broken.
            Resources.DownloadSingleBigImage(Package, 0, state: null);
            Game.RunUntil(() => Resources.IsQueueIdle);
            File.WriteAllBytes(Path.Combine(DataPath, Picture), mutator.Bytes(content.Original($"server/{Picture}")));

            player.LoadPuzzle(Package).WaitUntilClosed(GameDef.LoadBigImageLayer);
            GetHome();
        });
    }

    /// <summary>The bundles that the game starts with, and their manifest. It cannot do without them, and must say so.</summary>
    public void BuiltInBundles()
    {
        string[] bundles = ["preload", "csvconfig", "common", "aboutsystem", "loading", "layer_1", "layer_3"];
        string[] files = [ContentFolder.Bundles, .. bundles.Select(name => BundleFile.FullName(name) + BundleFile.Extension)];
        Feed(() =>
        {
            string file = Path.Combine(ContentFolder.Bundles, mutator.Pick(files));
            mutator.Notes.Add(file);
            Game.Quit();
            content.Replace(file, mutator.Bytes(content.Original(file)));
            Game.Restart();

            Game.RunUntil(() => Game.Stage.ExitRequest is not null || player.Sees(GameDef.HomeBGLayer));
            Assert.Contains(Path.GetFileName(file), Game.Stage.ExitRequest?.Problem);
            content.Replace(file, content.Original(file));
        });
    }

    byte[] ChangeEntry(BundleFile bundle)
    {
        SpriteEntry sprite = mutator.Pick([.. bundle.Entries.OfType<SpriteEntry>()]);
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
        return (bundle with { Entries = [.. bundle.Entries.SelectMany(entry => ReferenceEquals(entry, sprite) ? instead : [entry])] }).ToBytes();
    }
}
