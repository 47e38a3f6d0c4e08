/*
 * Records analytics calls in the journal under the back end they were meant for. An event takes
 * its name from the first argument and its values from the second; a property call has a fixed
 * name and passes only values. The other handlers keep the player's id in the profile, answer
 * configuration questions and wipe stored data.
 */
using System.Text.Json;

namespace Jigsaw.Services.Sdk;

/// <summary>The calls of the four analytics back ends, and the remote configuration.</summary>
static class AnalyticsCalls
{
    const string Bi = "bi", Yandex = "yandex", Firebase = "firebase", Amazon = "amazon";
    const long AdIntervalSeconds = 180;

    static readonly IReadOnlyList<(string Method, string Backend)> Events =
    [
        ("TGE", Bi), ("YAME", Yandex), ("AoDE", Amazon),
        ("fiE", Firebase), ("fiEV", Firebase), ("fiEBt", Firebase), ("fiEBtOd", Firebase),
    ];

    static readonly IReadOnlyList<(string Method, string Backend, string Name)> Properties =
    [
        ("setTGEPP", Bi, "public_set"), ("clearTGEPP", Bi, "public_remove"),
        ("setTGUP", Bi, "user_set"), ("setTGUPO", Bi, "user_set_once"), ("addTGUP", Bi, "user_add"),
        ("AoDPEPr", Amazon, "public_set"), ("AoDCrPEPr", Amazon, "public_remove"), ("AoDUPr", Amazon, "user_set"),
        ("YAMSUP", Yandex, "user_set"), ("YAMAUP", Yandex, "user_add"),
    ];

    public static void AddTo(ServiceClass sdk, EventJournal journal, Profile profile)
    {
        foreach (var (method, backend) in Events)
            sdk.On(method, call => journal.Write(backend, call.Text(0), call.Text(1)));
        foreach (var (method, backend, name) in Properties)
            sdk.On(method, call => journal.Write(backend, name, call.Text(0)));
        // This call passes a key and a value, not JSON, so they are wrapped: "level" and "5"
        // become {"level":"5"}.
        sdk.On("fiSUP", call => journal.Write(
            Firebase, "user_set", JsonSerializer.Serialize(new Dictionary<string, string> { [call.Text(0)] = call.Text(1) })));

        sdk.Answer(["gtTGDID", "getBiDid"], _ => profile.AnalyticsId);
        // The profile throws on an unusable id; ServiceClass turns that into a warning, and the
        // old id stays.
        sdk.On("stTGDID", call => profile.AnalyticsId = call.Text(0));
        sdk.Answer("getFiCL", call => call.Text(0) == "game_progress_ads_interval" ? AdIntervalSeconds : 0);

        // The id stays: the game has just set a new one for the player who starts over.
        sdk.On("crAlDt", _ =>
        {
            // Without consent on record, the next run in a consent region asks for the privacy
            // screen again.
            profile.HasConsent = false;
            journal.Delete();
        });
    }
}
