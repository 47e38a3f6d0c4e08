/*
 * Reads the catalogue, the calendar and the texts, checks them, and then fills the content plan in
 * three parts: tables, pictures and the manifest. The merged list of catalogue packages and daily
 * months feeds all three. Pictures pass through PackageFiles, whose lists of server files become
 * download tables, while the names become one table per language. Checking comes first, so a
 * broken rule throws before this step has added anything to the plan.
 */
using Jigsaw.Builder.Pictures;
using Jigsaw.Builder.Pipeline;
using Jigsaw.Builder.Tables;
using Jigsaw.Builder.Tutorial;
using Jigsaw.Engine.Assets;

namespace Jigsaw.Builder.Packages;

/// <summary>Turns the catalogue and the calendar into the game's tables, its pictures and the content server's folder.</summary>
sealed class CatalogueStep : ContentStep
{
    /// <summary>
    /// The bundle's name is also the folder under tables/ from which the hand-written tables are
    /// checked.
    /// </summary>
    const string TableBundle = "csvconfig", ServerFolder = "server";

    // The game keeps the rows before this for files of its framework.
    const int FirstManifestRow = 4;

    public override void Plan(ContentPlan plan)
    {
        // Source gives the path to read from, Shown the form of it that goes into error messages.
        string Source(string name) => Path.Combine(plan.Folders.Assets, name);
        string Shown(string name) => plan.Folders.Describe(Source(name));
        List<CsvRow> Table(string name) => Csv.Read(File.ReadAllText(Source(name)), Shown(name));

        var catalogue = Catalogue.Load(Source("catalogue.json"));
        var calendar = JsonSource.Read<GameCalendar>(Source("calendar.json"));
        // The daily months come from the calendar, so both files must be loaded before the list
        // can be made.
        var packages = ShippedPackage.List(catalogue, calendar.Daily);
        CatalogueRules.CheckCalendar(calendar, packages.Any(package => package.IsReward), Shown("calendar.json"));
        CatalogueRules.CheckPackages(packages, Shown("catalogue.json"));
        CatalogueRules.CheckTables(name => Table($"tables/{TableBundle}/{name}.csv"));
        var names = PackageNames.Of(packages, File.ReadAllText(Source("texts/names.csv")), Shown("texts/names.csv"));

        AddTables(plan, packages, calendar);
        AddPictures(plan, packages, new(catalogue, plan, Console.WriteLine));
        AddManifest(plan, names);
    }

    static void AddTables(ContentPlan plan, IReadOnlyList<ShippedPackage> packages, GameCalendar calendar)
    {
        // One array serves both milestone tables, so their seasons are identical. The reward ids
        // keep the order of the package list, which sets the order in which seasons hand them out.
        byte[] seasons = CatalogueTables.Seasons(calendar.Seasons, [.. packages.Where(each => each.IsReward).Select(each => each.Id)]);
        plan.AddAssets(TableBundle,
            new TextEntry("ImagePackageConfig", CatalogueTables.Packages(packages)),
            new TextEntry("MilestoneTableNormal", seasons),
            new TextEntry("MilestoneTableExtra", seasons));
    }

    static void AddPictures(ContentPlan plan, IEnumerable<ShippedPackage> packages, PictureLibrary library)
    {
        var files = new PackageFiles(plan, library);
        // Daily months are passed over because their pictures come from the shared pool, added
        // once after the loop.
        foreach (ShippedPackage package in packages.Where(package => !package.IsDaily))
            files.Add(package);
        files.AddDailyPool();
        TutorialPuzzle.Plan(plan, library);

        // These calls must follow the loop: files.Add fills the three lists, and a table made
        // earlier would lack rows.
        AddDownloadTable(plan, "CoverImageConfig_1", files.Covers);
        AddDownloadTable(plan, "PreviewImageConfig_1", files.Previews);
        AddDownloadTable(plan, "BigImageConfig", files.BigPictures);
    }

    static void AddDownloadTable(ContentPlan plan, string name, List<ServerFile> files)
    {
        files.ForEach(file => Publish(plan, file));
        // The recipe covers the code that writes the table and the paths listed in it. The files'
        // contents are handed over separately as inputs, because each row states a file's size and
        // MD5, for which the lambda reads the whole file.
        var recipe = Fingerprint.Of(Fingerprint.OfCode("Packages/", "Tables/Csv.cs"), files.Select(file => file.Path));
        Product[] contents = [.. files.Select(file => file.Content)];
        plan.AddAssets(TableBundle, plan.CachedAssets(name, recipe, () => [new TextEntry(name, ServerFile.Table(files))], contents));
    }

    static void AddManifest(ContentPlan plan, IReadOnlyList<TranslatedText> names)
    {
        // Keys count up from FirstManifestRow in the order of Languages: the first language gets
        // row 4, the second row 5. Reordering the languages therefore moves their rows.
        ServerFile[] tables = [.. TranslatedText.Languages.Select((language, i) => NameTable(plan, FirstManifestRow + i, language, names))];
        foreach (ServerFile table in tables)
            Publish(plan, table);
        plan.AddFile($"{ServerFolder}/DownloadConfig.csv", Product.Of(ServerFile.Table(tables)));
    }

    // A downloaded table states its own version, which the game compares with the manifest's. The game has its own copy too,
    // so that packages have their names before any server has answered.
    static ServerFile NameTable(ContentPlan plan, int row, string language, IReadOnlyList<TranslatedText> names)
    {
        string name = LanguageTable.NameOf(language) + "_Atlas";
        // The text is written twice, because a version cannot be taken from a text that already
        // contains it: first without one, to be hashed, then with the result.
        int version = ServerFile.VersionOf(Fingerprint.Of(LanguageTable.Write(language, names)));
        byte[] text = LanguageTable.Write(language, names, version);
        plan.AddAssets(TableBundle, new TextEntry(name, text));
        // The bundle gets the plain text and the server the scrambled one. The version is passed
        // explicitly, since the shorter constructor would take it from the scrambled content and
        // it would differ from the one inside the table.
        return new($"{row}", name, "LocalConfig", ".csv", Product.Of(Scrambler.Whole(text)), version);
    }

    static void Publish(ContentPlan plan, ServerFile file) => plan.AddFile($"{ServerFolder}/{file.Path}", file.Content);
}
