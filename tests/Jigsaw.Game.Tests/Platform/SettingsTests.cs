/*
 * Loads settings.json from a temporary folder and checks what is taken from it and how a bad one
 * is refused. Load writes the given text before reading the folder. xUnit makes a new instance for
 * each case, so no case sees another's file.
 */
namespace Jigsaw.Game.Tests.Platform;

public sealed class SettingsTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_file_changes_only_what_it_names()
    {
        // The comment and the trailing commas are part of the test, as both must be accepted.
        GameSettings settings = Load("""
            { // comments are allowed
              "openGM": true, "contentAddress": "https://example.org/jigsaw", "adUnits": { "banner": "00000000000000ab" }, }
            """);

        Assert.True(settings.OpenGM);
        // The base has no final slash, yet "jigsaw" must be kept; plain relative resolution would
        // replace it with "a".
        Assert.Equal("https://example.org/jigsaw/a/b.csv", settings.ContentUri("a/b.csv").AbsoluteUri);
        Assert.Equal(new AdUnits { Banner = "00000000000000ab" }, settings.AdUnits);
        // A setting the file leaves out keeps its default.
        Assert.Equal(new GameSettings().CryptKey, settings.CryptKey);
    }

    [Theory]
    [InlineData("", "line 1")]
    [InlineData("null", "JSON object")]
    [InlineData("[]", "JSON object")]
    [InlineData("{\n\"openGM\" true }", "line 2")]
    [InlineData("""{ "opnGM": true }""", "\"opnGM\"")]
    [InlineData("""{ "openGM": "yes" }""", "\"openGM\"")]
    [InlineData("""{ "cryptKey": null }""", "\"cryptKey\"")]
    [InlineData("""{ "cryptKey": "" }""", "\"cryptKey\"")]
    [InlineData("""{ "timeHosts": [] }""", "\"timeHosts\"")]
    [InlineData("""{ "timeHosts": [null] }""", "\"timeHosts\"")]
    [InlineData("""{ "ratingAddress": "file:///bin/sh" }""", "\"ratingAddress\"")]
    [InlineData("""{ "supportEmail": "a@b.org?bcc=c@d.org" }""", "\"supportEmail\"")]
    public void A_bad_file_is_refused_in_one_line_that_names_the_fault(string text, string fault)
    {
        string message = Assert.Throws<SettingsException>(() => Load(text)).Message;

        Assert.Contains(fault, message);
        Assert.Contains(folder.PathOf("settings.json"), message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_refused_in_one_line()
    {
        // A folder takes the file's name here, so the Load helper, which writes a file there,
        // cannot be used.
        Directory.CreateDirectory(folder.PathOf("settings.json"));

        string message = Assert.Throws<SettingsException>(() => GameSettings.Load(folder.FullPath)).Message;

        Assert.Contains($"{folder.PathOf("settings.json")} cannot be used: it is a folder", message);
        Assert.DoesNotContain('\n', message);
    }

    GameSettings Load(string text)
    {
        File.WriteAllText(folder.PathOf("settings.json"), text);
        return GameSettings.Load(folder.FullPath);
    }
}
