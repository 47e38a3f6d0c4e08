/*
 * Checks which language the game shows, from the system locale or from the player's stored choice,
 * and how picture names get their text. Each test starts a game with a given locale and waits for
 * the UI manager before it reads texts. A change of language is announced through the messenger,
 * and a choice must survive a restart.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class LanguageTests
{
    static string InterfaceText => LocalizationHelper.GetInstance().GetText("z_NetworkError");

    /// <summary>
    /// A locale with an underscore and encoding is understood, zh-TW gets the simplified text, and
    /// those with no match get English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Keine")]
    [InlineData("zh-TW", "网络")]
    [InlineData("it-IT", "No internet")]
    [InlineData("C", "No internet")]
    public void Without_a_choice_the_system_decides(string locale, string beginning)
    {
        using HeadlessGame game = Start(locale);

        Assert.StartsWith(beginning, InterfaceText);
    }

    [Fact]
    public void A_choice_is_announced_and_outranks_the_system_after_a_restart()
    {
        using HeadlessGame game = Start("de-DE");
        List<string> announced = [];
        Messenger.AddListener(MessageName.REFRESH_LANGUAGE, () => announced.Add(InterfaceText));
        // A listener that throws must not break the language change for the caller.
        Messenger.AddListener(MessageName.REFRESH_LANGUAGE, () => throw new InvalidOperationException());

        LocalizationManager.GetInstance().SetGameLauguage(LocalizationHelper.GameLauguage.FR);
        // Null doesn't undo the choice: both announcements carry the French text.
        LocalizationManager.GetInstance().SetGameLauguage(LocalizationHelper.GameLauguage.Null);
        game.Restart();
        game.RunUntil(GameUIManager.HasInstance);

        Assert.StartsWith("Pas de", InterfaceText);
        Assert.Equal([InterfaceText, InterfaceText], announced);
    }

    [Fact]
    public void Picture_names_fall_back_to_English_and_fill_a_label_from_their_row()
    {
        using HeadlessGame game = Start("ja-JP");
        Dictionary<string, CSVTable> tables = ResourcesManager.GetInstance().csvTable;
        // Without the Japanese table, the English one has to be used.
        tables.Remove("LauguageConfig_JP_Atlas");
        tables["LauguageConfig_EN_Atlas"] = CSVTable.CreateTable("names", """
            ID,Text,FontSize,OffsetX
            string,string,int,float
            mile_7,Level\# {0},30,5
            """)!;
        var root = new SceneObject();
        Label label = new SceneObject("package_name", root).Add<Label>();

        LocalizationManager.GetInstance().SystemAtlasLauguage();

        // The returned text still has its {0}, while the label gets 3 filled in. The \# in the
        // table stands for a comma.
        Assert.Equal("Level, {0}", LocalizationAtlasHelper.GetInstance().SetText(root, "package_name", "mile_7", 3));
        Assert.Equal(("Level, 3", 30, 5), (label.Text, label.FontSize, label.Object.AnchoredPosition.X));
    }

    static HeadlessGame Start(string locale)
    {
        var game = new HeadlessGame(new() { Locale = locale });
        game.RunUntil(GameUIManager.HasInstance);
        return game;
    }
}
