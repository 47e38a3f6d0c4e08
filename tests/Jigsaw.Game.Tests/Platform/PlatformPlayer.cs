namespace Jigsaw.Game.Tests.Platform;

/// <summary>A game with nothing in it but the platform services, behind the real bridge.</summary>
static class PlatformPlayer
{
    public static MySdkTool Sdk => MySdkTool.GetInstance();
    public static GameEvent Events => GameEvent.GetInstance();
    public static UserFileData Store => UserFileData.GetInstance();

    public static Player Start(GameSettings? settings = null, string locale = "en-US") =>
        new(new HeadlessOptions { Settings = settings ?? new(), Locale = locale, CreateScene = CreateServices });

    /// <summary>Past the consent step, with the art and the texts that the cards need.</summary>
    public static Player ReadyForCards(GameSettings? settings = null)
    {
        Player player = Start(settings);
        foreach (string bundle in new[] { "frameworkdependencies", "csvconfig", "common", "aboutsystem", "layer_1" })
        {
            bool isLoaded = false;
            AssetManager.GetInstance().LoadAssetBundle(bundle, bundle, _ => isLoaded = true);
            player.Game.RunUntil(() => isLoaded);
        }

        LocalizationHelper.GetInstance().LoadConfig(LocalizationHelper.GameLauguage.EN);
        AttTool.GetInstance().Init();
        player.Game.RunUntil(() => AttTool.GetInstance().CanCheckGDPR);
        return player;
    }

    static void CreateServices()
    {
        MySdkTool.GetInstance();
        SesionEventManager.GetInstance();
    }
}
