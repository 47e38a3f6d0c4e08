using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jigsaw.Game.Platform;

/// <summary>What the optional "settings.json" of the data folder can change. With the defaults nothing leaves the machine.</summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    static readonly JsonSerializerOptions FileFormat = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    static GameSettings? current;

    /// <summary>The settings of this run: the defaults until the launcher sets them.</summary>
    public static GameSettings Current
    {
        get => current ??= new();
        set => current = value;
    }

    /// <summary>The key of the user store. A store only opens with the key it was made with.</summary>
    public string CryptKey { get; init; } = "tabsfit";

    /// <summary>The hosts whose "Date" header verifies the clock, in the order they are tried.</summary>
    public IReadOnlyList<string> TimeHosts { get; init; } = [Addresses.LocalTimeHost];

    /// <summary>The folder of the content server that holds the manifest.</summary>
    public string ContentAddress { get; init; } = Addresses.LocalContent;

    /// <summary>Shows the developer console's buttons.</summary>
    public bool OpenGM { get; init; }

    public bool InterstitialCards { get; init; }

    public bool BannerCard { get; init; }

    /// <summary>Whether the privacy screen must be accepted; null decides by the system's country.</summary>
    public bool? ConsentRegion { get; init; }

    public AdUnits AdUnits { get; init; } = new();

    /// <summary>The units of every store platform but "Android".</summary>
    public AdUnits OtherStoreAdUnits { get; init; } = new();

    public AmazonAdSlots AmazonAdSlots { get; init; } = new();

    public string SupportEmail { get; init; } = "";

    public string PrivacyEmail { get; init; } = "";

    public string RatingAddress { get; init; } = "";

    public string SocialPageAddress { get; init; } = "";

    public string PrivacyPolicyAddress { get; init; } = Addresses.PrivacyPage;

    public string TermsAddress { get; init; } = Addresses.TermsPage;

    public string PackageId { get; init; } = "jigsaw";

    public string SocialPageId { get; init; } = "";

    /// <summary>Reads the data folder's settings file; without one the defaults hold.</summary>
    /// <exception cref="SettingsException">The file cannot be used. The message is one line for the player.</exception>
    public static GameSettings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (Directory.Exists(path))
            throw Unusable(path, "it is a folder, not a file");
        if (!File.Exists(path))
            return new();

        string? problem;
        try
        {
            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), FileFormat);
            problem = settings is null ? "it must hold a JSON object" : settings.FindProblem();
            if (problem is null)
                return settings!;
        }
        catch (JsonException error)
        {
            problem = Describe(error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read";
        }

        throw Unusable(path, problem);
    }

    /// <summary>The address of a file on the content server. A full address is left as it is.</summary>
    public Uri ContentUri(string address) => new(new Uri(ContentAddress.TrimEnd('/') + "/"), address);

    static SettingsException Unusable(string path, string problem) =>
        new($"The settings file {path} cannot be used: {problem}. Correct it or delete it.");

    static string Describe(JsonException error) => error.Path is null or "$" || error.InnerException is JsonException
        ? $"line {error.LineNumber + 1} is not part of a valid JSON object"
        : $"\"{error.Path.TrimStart('$', '.')}\" in line {error.LineNumber + 1} is not a setting or has the wrong kind of value";

    string? FindProblem()
    {
        const string web = "an http or https address";
        const string email = "an e-mail address";
        (string Name, bool IsValid, string Expected)[] checks =
        [
            (nameof(CryptKey), CryptKey != "", "a text that is not empty"),
            (nameof(TimeHosts), TimeHosts.Count > 0 && TimeHosts.All(Addresses.IsWeb), "a list of http or https addresses"),
            (nameof(ContentAddress), Addresses.IsWeb(ContentAddress), web),
            (nameof(SupportEmail), SupportEmail == "" || Addresses.IsEmail(SupportEmail), email),
            (nameof(PrivacyEmail), PrivacyEmail == "" || Addresses.IsEmail(PrivacyEmail), email),
            (nameof(RatingAddress), RatingAddress == "" || Addresses.IsWeb(RatingAddress), web),
            (nameof(SocialPageAddress), SocialPageAddress == "" || Addresses.IsWeb(SocialPageAddress), web),
            (nameof(PrivacyPolicyAddress), Addresses.IsLink(PrivacyPolicyAddress), web),
            (nameof(TermsAddress), Addresses.IsLink(TermsAddress), web),
        ];
        return checks.Where(check => !check.IsValid)
            .Select(check => $"\"{JsonNamingPolicy.CamelCase.ConvertName(check.Name)}\" must be {check.Expected}")
            .FirstOrDefault();
    }
}
