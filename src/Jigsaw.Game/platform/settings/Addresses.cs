using System.Net.Mail;

namespace Jigsaw.Game.Platform;

/// <summary>The addresses that the installation answers itself, and the tests of what may be opened.</summary>
public static class Addresses
{
    // No name server resolves ".invalid", so these can never reach a stranger's machine.
    public const string LocalTimeHost = "http://time.jigsaw.invalid/";
    public const string LocalContent = "https://content.jigsaw.invalid/";

    public const string PrivacyPage = "jigsaw:privacy";
    public const string TermsPage = "jigsaw:terms";

    public static bool IsWeb(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && !address.Any(char.IsWhiteSpace);

    /// <summary>Whether a link in a text may lead there: to the web or to one of our own pages.</summary>
    public static bool IsLink(string? address) => address is PrivacyPage or TermsPage || IsWeb(address);

    /// <summary>Whether the text is one bare e-mail address, which can stand in a "mailto:" link unescaped.</summary>
    public static bool IsEmail(string text) =>
        MailAddress.TryCreate(text, out var parsed) && parsed.Address == text && text.IndexOfAny(['?', '&', '#', ' ']) < 0;
}
