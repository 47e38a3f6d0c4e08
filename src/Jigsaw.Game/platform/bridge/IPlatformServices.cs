namespace Jigsaw.Game.Platform;

/// <summary>Everything behind the platform bridge. The launcher installs one before the game starts.</summary>
public interface IPlatformServices
{
    /// <summary>Carries the game's HTTP requests, from any thread.</summary>
    HttpMessageHandler HttpHandler { get; }

    /// <summary>The service of one of the names in <see cref="ServiceClasses"/>.</summary>
    IServiceClass FindClass(string name);

    /// <summary>Opens a web address, a "mailto:" link or one of the game's own pages.</summary>
    void OpenAddress(string address);

    /// <summary>Hands the tap on a shop pack to the store.</summary>
    void Purchase(string packId);
}
