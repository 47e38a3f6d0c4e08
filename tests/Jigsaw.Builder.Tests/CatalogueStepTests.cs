/*
 * Breaks the game's own catalogue, calendar and tables one rule at a time and checks that planning
 * refuses them with a message naming the faulty row. The theory copies six source files into a
 * temporary repository, altering one on the way, and then runs only the Plan of CatalogueStep over
 * them. The second test skips the files and hands made-up packages straight to CatalogueRules,
 * because its clash needs far more packages than one text change could add.
 */
using Jigsaw.Builder.Packages;
using Jigsaw.Builder.Pipeline;

namespace Jigsaw.Builder.Tests;

/// <summary>Each case makes one change to the game's own sources. That those build is shown by the game's tests.</summary>
public sealed class CatalogueStepTests
{
    const string Packages = "catalogue.json", Calendar = "calendar.json", Names = "texts/names.csv";
    const string Awards = "tables/csvconfig/SettlementAwardConfig.csv", Shop = "tables/csvconfig/ShopConfig.csv";
    const string Activities = "tables/csvconfig/ActivitiesConfig.csv";

    /// <summary>
    /// The first text must occur in the shipped file exactly as written here: if a source is
    /// reworded, Replace finds nothing, no rule is broken and the case fails for want of an
    /// exception. The character after a date picks the object, as "2037-01-01" followed by a brace
    /// is the end of "daily" and followed by a comma the end of "seasons". In the case for key
    /// 2110, 21 followed by 10 and 211 followed by 0 read the same.
    /// </summary>
    [Theory]
    [InlineData(Packages, "\"id\": 7,", "\"id\": 70,", "package 70 (\"Canal Houses\") stands in row 7")]
    [InlineData(Packages, "\"unlock\": \"start\"", "\"download\": true", "package 1 (\"Harbour Towns\") must be built in")]
    [InlineData(Packages, "\"type\": \"sea\"", "\"type\": \"see\"", "package 2 (\"Coral Reef\") needs one of the types")]
    [InlineData(Packages, "\"discount\": 0.25", "\"discount\": 25", "package 10 (\"Patchwork Quilts\") needs a price")]
    [InlineData(Packages, "\"discount\"", "\"discuont\"", "discuont")]
    [InlineData(Packages, "\"unlock\": \"milestone\"", "\"unlock\": \"milestone\", \"price\": 5", "package 17")]
    [InlineData(Calendar, "\"firstId\": 21", "\"firstId\": 22", "package 22 (\"2026-10\") stands in row 21")]
    [InlineData(Calendar, "\"until\": \"2037-01-01\" }", "\"until\": \"2043-01-01\" }", "under the key 2110, as package 21")]
    [InlineData(Calendar, "2026-01-01", "2026-01-15", "\"seasons\" must run from the first of a month")]
    [InlineData(Calendar, "\"from\": \"2026-01-01\"", "\"from\": \"2036-06-01\"", "\"seasons\" must cover a year at least")]
    [InlineData(Calendar, "\"until\": \"2037-01-01\" }", "\"until\": \"2036-12-01\" }", "\"daily\".\"until\" must be 2037-01-01 or later")]
    [InlineData(Calendar, "\"until\": \"2037-01-01\",", "\"until\": \"2036-01-01\",", "\"seasons\".\"until\" must be 2037-01-01")]
    [InlineData(Calendar, "\"stars\": 50,", "\"stars\": 60,", "a step of exactly 50 stars")]
    [InlineData(Calendar, "\"stars\": 1150", "\"stars\": 1200", "must need 1150 stars")]
    [InlineData(Calendar, "\"stars\": 175", "\"stars\": 100", "step 3 (100 stars) must need more stars")]
    [InlineData(Calendar, "\"package\": true", "\"package\": true, \"coins\": 5", "step 5 (350 stars) must give either")]
    [InlineData(Calendar, "1500", "2000", "the bank must pay")]
    [InlineData(Names, "package_9,", "package_90,", "package 9 (\"Alpine Lakes\") needs the row")]
    [InlineData(Names, "Coral Reef", "Reefs", "\"package_2\" is not the name of package 2")]
    [InlineData(Awards, "\n63,", "\n64,", "no row for 63 pieces")]
    [InlineData(Awards, "110,100", "110,1000", "(\"432\"): a puzzle pays")]
    [InlineData(Shop, "\n0,", "\n9,", "beginner pack")]
    [InlineData(Activities, "DailyPuzzle", "Other", "the first activity")]
    public void A_catalogue_that_breaks_a_rule_is_refused_by_its_row(string source, string text, string changedText, string message)
    {
        using var repository = new TestRepository();
        foreach (string file in new[] { Packages, Calendar, Names, Awards, Shop, Activities })
        {
            // The content is read from the real assets but written to the temporary repository, so
            // the shipped files stay untouched. Replace changes every occurrence of the text in
            // the chosen file.
            string content = File.ReadAllText(Path.Combine(BuildFolders.AroundProgram().Assets, file));
            repository.Write(file, file == source ? content.Replace(text, changedText) : content);
        }

        // Only planned, so that a rule that lets the change through does not set off the painting of every picture.
        var refusal = Assert.Throws<InvalidDataException>(() => new CatalogueStep().Plan(new(repository.Folders)));

        // The fragment ties the refusal to the intended rule, since another rule would throw the
        // same exception type.
        Assert.Contains(message, refusal.Message);
    }

    [Fact]
    public void A_package_whose_saves_could_meet_a_made_month_is_refused()
    {
        // Package 1600's picture 10 would save as "160010", as the first made month, 16001, saves its picture 0.
        ShippedPackage[] packages =
        [
            .. Enumerable.Range(1, 1599).Select(id => new ShippedPackage(id, $"{id}", Type: 1, PictureCount: 1, new())),
            new(1600, "Last", Type: 1, PictureCount: 11, new()),
        ];

        var refusal = Assert.Throws<InvalidDataException>(() => CatalogueRules.CheckPackages(packages, "catalogue.json"));

        Assert.Contains("package 1600 (\"Last\") would save its picture 10 under the key 160010", refusal.Message);
        // Without package 1600 the same list must pass, which shows that the clash alone caused
        // the refusal and not the length of the list or the bare names.
        CatalogueRules.CheckPackages(packages[..^1], "catalogue.json");
    }
}
