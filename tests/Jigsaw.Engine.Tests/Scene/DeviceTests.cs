/*
 * Checks what the engine makes of the device under it: the locale text, links handed over for
 * opening, and preferences kept in the data folder. The base class plays the device, so a test
 * sets the locale or reads the opened links on itself.
 */
namespace Jigsaw.Engine.Tests.Scene;

public class DeviceTests : TestStage
{
    [Theory]
    [InlineData("de_AT.UTF-8", "German", "AT")]
    [InlineData("zh-Hant-TW", "ChineseTraditional", "TW")]
    [InlineData("zh_CN", "ChineseSimplified", "CN")]
    [InlineData("C", "English", "")]
    [InlineData("", "English", "")]
    public void The_locale_gives_the_language_and_the_country(string locale, string language, string country)
    {
        Locale = locale;
        Assert.Equal((language, country), (Device.SystemLanguage, Device.Country));
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        string[] addresses = ["https://example.org/", "mailto:a@example.org", "file:///etc/passwd", "/bin/sh", "javascript:x"];
        // OpenLink answers whether it took the address, and the two accepted ones must also have
        // reached the device.
        Assert.Equal([true, true, false, false, false], addresses.Select(Device.OpenLink));
        Assert.Equal(2, OpenedLinks.Count);
    }

    [Fact]
    public void Preferences_survive_a_restart_and_a_broken_file_is_set_aside()
    {
        Preferences.Set("launches", 3);
        Restart();
        Assert.Equal(3, Preferences.GetInt("launches"));

        // The file is spoilt while the old stage still runs, so the restart has to read it as it
        // stands and fall back to the given -1.
        File.WriteAllText(Path.Combine(DataPath, "preferences.json"), "{ broken");
        Restart();
        Assert.Equal(-1, Preferences.GetInt("launches", -1));
        Assert.Equal("{ broken", File.ReadAllText(Path.Combine(DataPath, "preferences.json.bad")));
    }
}
