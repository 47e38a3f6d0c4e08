/*
 * Builds the properties of session events and sends them out. Callers give keys and values, which
 * become one JSON text; that text goes to BI and then, through a shared last step, to Amazon and
 * Firebase. An event with lists takes two calls instead, one for BI with real arrays and one for
 * the other two with flattened text. Keys and values are paired by position throughout, so their
 * order must agree.
 */
namespace Jigsaw.Game.Platform;

// Session events bypass the catalogue: they go straight to three back ends.
public sealed partial class SesionEventManager
{
    const string StayEvent = "wyx_session_length";

    /// <summary>
    /// CloseSession fills its values in exactly this order, and defaultValue1 has one marker for
    /// each key.
    /// </summary>
    static readonly IReadOnlyList<string> commonKeys1 = ["interval", "kind", "day_times", "session_length", "session_length_noads"];
    static readonly IReadOnlyList<object> defaultValue1 = [-2, "default2", -2, -2, -2];
    /// <summary>
    /// Leave fills its values in this order: two lengths, then the start and the end of the stay as
    /// texts.
    /// </summary>
    static readonly IReadOnlyList<string> commonKeys2 =
        ["session_length", "session_length_noads", "session_interGame_time", "session_pause_time"];
    static readonly IReadOnlyList<object> defaultValue2 = [-2, -2, "default2", "default2"];

    /// <summary>
    /// Switches only the log lines; events are sent either way.
    /// </summary>
    public static bool OpenLog { get; set; } = true;

    /// <summary>Missing keys or values of a session event are replaced by its usual keys and by marker values.</summary>
    public void TGAEventWithAmazonFirebase(string eventName, string[]? keys, object[]? values)
    {
        // Keys and values fall back separately: a 10-minute event with its keys but null values is
        // sent with -2 and "default2" in their places. Any other event name has nothing to fall
        // back on.
        var (usualKeys, markers) = eventName == StayEvent ? (commonKeys2, defaultValue2)
            : eventName == session10Min.EventName || eventName == session30Min.EventName ? (commonKeys1, defaultValue1)
            : ([], []);
        TGAEventWithAmazonFirebase(eventName, SessionStringToJson.ToJson(
            keys is { Length: > 0 } ? keys : [.. usualKeys], values is { Length: > 0 } ? values : [.. markers], isContaionSign: true));
    }

    /// <summary>
    /// A null key or value sends the event with empty text as its properties, not with an empty
    /// JSON object.
    /// </summary>
    public void TGAEventWithAmazonFirebase(string eventName, string? key, object? value) =>
        TGAEventWithAmazonFirebase(eventName, key is null || value is null ? "" : SessionStringToJson.ToJson(key, value, true));

    public void TGAEventWithAmazonFirebase(string eventName, string properties)
    {
        ZKSDK.TGAEvent(eventName, properties);
        SendToAmazonAndFirebase(eventName, properties);
    }

    /// <summary>Sends to BI alone, the one back end that takes lists as values.</summary>
    public void TGAEventGroup(string eventName, string[] keys, List<object> values)
    {
        // Only a List of object becomes an array here, which is why the kinds and ordinals of the
        // returns are built as that type. Each piece comes without braces, so the pieces can be
        // joined into one object below.
        var pieces = keys.Zip(values, (key, value) => value is List<object> list
            ? SessionStringToJson.ToJson(key, list.ToArray(), isContaionSign: false)
            : SessionStringToJson.ToJson(key, value, isContaionSign: false));
        string text = "{" + string.Join(',', pieces) + "}";
        // Drops the quotes around a value that is itself an object in text form, so that it
        // arrives nested. The replacement runs over the whole text, not over a single value.
        if (text.Contains("\"{") && text.Contains("\"}"))
            text = text.Replace("\"{", "{").Replace("\"}", "}");
        ZKSDK.TGAEvent(eventName, text);
        DebugEventLog(eventName, text);
    }

    public void OnlyAmazonFirebase(string eventName, string[] keys, object[] values) =>
        SendToAmazonAndFirebase(eventName, SessionStringToJson.ToJson(keys, values, isContaionSign: true));

    public void DebugEventLog(string tag, string text) => LogLine($"{tag}: {text}");

    static void LogSpan(string name, double seconds) => LogLine(FormattableString.Invariant($"{name} is {seconds}"));

    static void LogLine(string text)
    {
        if (OpenLog)
            Log.Info("SesionEvent: " + text);
    }

    /// <summary>
    /// The shared last step of both ways of sending. BI is left out, as each caller has served it
    /// already or in a call of its own.
    /// </summary>
    void SendToAmazonAndFirebase(string eventName, string properties)
    {
        ZKSDK.AmazonKDSEvent(eventName, properties);
        ZKSDK.firebaseEvent(eventName, properties);
        DebugEventLog(eventName, properties);
    }
}
