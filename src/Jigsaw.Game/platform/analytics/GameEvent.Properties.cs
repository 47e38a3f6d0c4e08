/*
 * Sends player properties to the analytics back ends and assigns A/B groups. User properties go
 * through TgaUserProfileTrigger to SendUserProperty, which picks name and value by index. A group
 * is read from the store, or drawn by DrawGroup, which saves it before reporting it. The list of
 * drawn tests is stored too, so that ABInitilizeSet can report them all again.
 */
namespace Jigsaw.Game.Platform;

// User properties, public properties and A/B values.
public sealed partial class GameEvent
{
    public const string ABTEST_NAME = "abtest_{0}";

    const string DrawnTestsKey = "ABTEST_ID_CACHE";
    const string StartCountKey = "GAME_START_COUNT";
    /// <summary>
    /// Lies outside the stored groups 0 and 1, so a stored 0 still counts as drawn.
    /// </summary>
    const int NotDrawn = -1;

    /// <summary>The number of runs of this installation.</summary>
    public int GameStartCount
    {
        get => Store.GetIntForKey(StartCountKey, 0);
        set => Store.SetIntForKey(StartCountKey, value);
    }

    /// <summary>
    /// Parsed anew from the store on each read, so adding to the returned list saves nothing.
    /// </summary>
    static List<string> DrawnTests => [.. StringUtility.DepressToIntStrings(Store.GetStringForKey(DrawnTestsKey, ""))];

    /// <summary>Sets or adds to one of <see cref="UserProperty"/>.</summary>
    public void TgaUserProfileTrigger(int index, params string[] values) => Log.Guard(() => SendUserProperty(index, values));

    /// <summary>
    /// Sends the count as it stands now, so a new run must be counted before this call.
    /// </summary>
    public void TgaPublicProfileTrigger() => Publish(("channel", Sdk.RunningPlatform), ("number_game", Text(GameStartCount)));

    public void TgaPublicProfileAB2Trigger(string result) => Publish((TestName("2"), result));

    /// <summary>
    /// Only index 0 has an effect, and values is not read.
    /// </summary>
    public void FirebaseProperties(int index, params string[] values)
    {
        if (index == 0)
            Sdk.FirebaseUserProperty("channel", MySdkTool.AndroidPlatform);
    }

    /// <summary>The Yandex back end keeps no profile of this game.</summary>
    public void YandexUserProfileTrigger(int index, string name, object value) { }

    public bool GetABTestResult(int testId) => GetABTestResult(Text(testId));

    /// <summary>Whether the player is in group "A" of a test.</summary>
    public bool GetABTestResult(string testId) => GetABTestValue(testId) == "A";

    public string GetABTestValue(int testId) => GetABTestValue(Text(testId));

    /// <summary>"A" or "B": drawn on first use, and then the same for the life of the installation.</summary>
    public string GetABTestValue(string testId)
    {
        // For test "3" this reads "abtest_3"; a missing key gives -1 and leads to a draw.
        int group = Store.GetIntForKey(TestName(testId), NotDrawn);
        return GroupName(group == NotDrawn ? DrawGroup(testId) : group);
    }

    /// <summary>Sends the groups of all drawn tests again.</summary>
    public void ABInitilizeSet()
    {
        // With no drawn tests nothing is sent.
        if (DrawnTests is { Count: > 0 } tests)
            TgaUserProfileTrigger(UserProperty.AbTests, [.. tests]);
    }

    /// <summary>
    /// The result is both the store key and the property name, so changing the format would lose
    /// the saved groups and draw again.
    /// </summary>
    static string TestName(string testId) => string.Format(ABTEST_NAME, testId);

    /// <summary>
    /// Any number but 0 counts as "B".
    /// </summary>
    static string GroupName(int group) => group == 0 ? "A" : "B";

    static void Publish(params (string, string?)[] properties) => Sdk.MyTgaEventPublicProperties(MySdkTool.Properties(properties));

    static void Set(params (string, string?)[] properties) => Sdk.MyTgaUserProperties(MySdkTool.Properties(properties));

    static void Add(string name, string amount = "1") => Sdk.MyAddTgaUserProperties(MySdkTool.Properties([(name, amount)]));

    /// <summary>
    /// Reading a group draws it if needed, so sending a test's property can also assign the player.
    /// </summary>
    void SetGroups(params string[] testIds) => Set([.. testIds.Select(id => (TestName(id), (string?)GetABTestValue(id)))]);

    int DrawGroup(string testId)
    {
        // An even roll gives 0, group "A", and an odd one 1, group "B": 358 gives "A", 359 gives
        // "B".
        int group = Dice.Roll(1, 1000) % 2;
        // Must come before the trigger below, which reads the group back through SetGroups;
        // without the stored value it would draw again without end.
        Store.SetIntForKey(TestName(testId), group);
        Store.SetStringForKey(DrawnTestsKey, StringUtility.CompressIntString([.. DrawnTests, testId]));
        TgaUserProfileTrigger(UserProperty.AbTests, testId);
        // Sends the group as a public property too, besides the user property above.
        Publish((TestName(testId), GroupName(group)));
        return group;
    }

    /// <summary>
    /// An unknown index, or a guarded case with the wrong number of values, sends nothing and
    /// raises no error.
    /// </summary>
    void SendUserProperty(int index, string[] values)
    {
        switch (index)
        {
            case UserProperty.VideoAll: Add("video_all"); break;
            case UserProperty.InterstitialAll: Add("interstitial_all"); break;
            case UserProperty.InterstitialClickAll: Add("interstitial_click_all"); break;
            // Needs exactly three values: first login, last login and day. It also adds 1 to
            // loginday, so a second call counts twice.
            case UserProperty.Login when values.Length == 3:
                Set(("first_login_2", values[0]), ("last_login_2", values[1]), ("day", values[2]));
                Add("loginday");
                break;
            // Reads the balance at the time of sending and ignores values, as Cups does with the
            // stars.
            case UserProperty.Coins: Set(("coins", Text(EconomicSystem.Instance.GetGoldCount()))); break;
            case UserProperty.Cups: Set(("cups", Text(Store.GetIntForKey(UserFileKey.user_star)))); break;
            case UserProperty.PropsHint: Add("props_hint"); break;
            case UserProperty.PropsPreview: Add("props_preview"); break;
            // The amount added is values[0], so the caller must pass at least one value; "3" adds
            // three.
            case UserProperty.PropsEdge: Add("props_edge", values[0]); break;
            case UserProperty.PropsAllIn: Add("props_allin", values[0]); break;
            case UserProperty.PropsAllOut: Add("props_allout", values[0]); break;
            case UserProperty.GdprShow when values.Length == 1: Set(("wyx_GDPR_show", values[0])); break;
            case UserProperty.GdprAccept when values.Length == 1: Set(("wyx_GDPR_accept", values[0])); break;
            case UserProperty.Att when values.Length == 1: Set(("att", values[0])); break;
            case UserProperty.AbTest1: SetGroups("1"); break;
            // The caller supplies the group for test 2, so this neither draws nor stores one.
            case UserProperty.AbTest2 when values.Length == 1: Set((TestName("2"), values[0])); break;
            case UserProperty.Complete when values.Length == 1: Set(("complete", values[0])); break;
            case UserProperty.AbTest3: SetGroups("3"); break;
            case UserProperty.AbTest4: SetGroups("4"); break;
            // Sends all the given tests in one call; DrawGroup uses it for one id, ABInitilizeSet
            // for the whole list.
            case UserProperty.AbTests: SetGroups(values); break;
        }
    }
}
