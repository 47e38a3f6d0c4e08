/*
 * Passes analytics events and user properties on to ZKSDK. Events come as parallel arrays of keys
 * and values, which Properties joins into one JSON object, while most property setters pass on a
 * string that the caller supplies whole. Nothing is stored or checked here, so each call goes
 * straight to the SDK.
 */
namespace Jigsaw.Game.Platform;

// The send operations through which events and properties leave the game.
public sealed partial class MySdkTool
{
    public void MyTgaEvent(string eventStr, string[]? keyProperty, string?[]? valueProperty) =>
        ZKSDK.TGAEvent(eventStr, Properties(keyProperty, valueProperty));

    public void MyAmazonEvent(string eventStr, string[]? keyProperty, string?[]? valueProperty) =>
        ZKSDK.AmazonKDSEvent(eventStr, Properties(keyProperty, valueProperty));

    public void MyYandexEvent(string eventStr, string[]? keyProperty, string?[]? valueProperty) =>
        ZKSDK.YAMEvent(eventStr, Properties(keyProperty, valueProperty));

    public void FirebaseEvent(string eventStr, string[]? keyProperty, string?[]? valueProperty)
    {
        // Null or empty keys choose the overload without properties, so no empty payload is sent
        // for a plain event.
        if (keyProperty is { Length: > 0 })
            ZKSDK.firebaseEvent(eventStr, Properties(keyProperty, valueProperty));
        else
            ZKSDK.firebaseEvent(eventStr);
    }

    public void MyTgaEventPublicProperties(string publicProperties) => ZKSDK.setTGAEventPublicProperties(publicProperties);
    public void MyTgaUserProperties(string userProperties) => ZKSDK.setTGAUserProperties(userProperties);
    public void MyTgaUserPropertiesOnce(string userProperties) => ZKSDK.setTGAUserPropertiesOnce(userProperties);
    public void MyAddTgaUserProperties(string userProperties) => ZKSDK.addTGAUserProperties(userProperties);
    public void MyYandexUserProfile(string userProperties) => ZKSDK.YAMSetUserProfile(userProperties);
    public void MyYandexAddUserProfile(string userProperties) => ZKSDK.YAMAddUserProfile(userProperties);

    /// <summary>
    /// Takes one name and one value, unlike the setters above, which take a single string.
    /// </summary>
    public void FirebaseUserProperty(string propertyName, string propertyValue) =>
        ZKSDK.firebaseSetUserProperty(propertyName, propertyValue);

    /// <summary>One flat JSON object. Each value is read as JSON where it looks like it, so digits go out as numbers.</summary>
    internal static string Properties(IEnumerable<(string Key, string? Value)> pairs)
    {
        // Starts a new object for each call, so pairs from one event cannot reach the next.
        var json = new JsonObject();
        foreach (var (key, value) in pairs)
            json[key] = new JsonProperty(value);
        return json.ToString();
    }

    /// <summary>
    /// Null keys or values give an empty string, not an empty object. Zip stops at the shorter
    /// array: three keys with two values give two pairs, and the third key is dropped.
    /// </summary>
    static string Properties(string[]? keys, string?[]? values) => keys is null || values is null ? "" : Properties(keys.Zip(values));
}
