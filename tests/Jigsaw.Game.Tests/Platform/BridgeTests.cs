/*
 * Calls the platform bridge ZKSDK and checks how it behaves on a desktop: that its calls have an
 * answer, what happens without services, when login callbacks arrive, and how the analytics id and
 * links are treated. Tests that need the started game use a player; for the others an empty
 * headless game is enough.
 */
using System.Reflection;
using static Jigsaw.Game.Tests.Platform.PlatformPlayer;

namespace Jigsaw.Game.Tests.Platform;

public sealed class BridgeTests
{
    [Fact]
    public void No_call_of_the_bridge_fails_on_a_desktop()
    {
        using Player player = ReadyForCards();
        // Calls that take a delegate are left out, since Sample can't make one up.
        var calls = typeof(ZKSDK).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(call => !call.GetParameters().Any(each => each.ParameterType.IsSubclassOf(typeof(Delegate))));

        foreach (MethodInfo call in calls)
        {
            object? result = call.Invoke(null, [.. call.GetParameters().Select(each => Sample(each.ParameterType))]);
            // Null is accepted only from void methods; any other call must give a value.
            Assert.True(result is not null || call.ReturnType == typeof(void), call.Name);
        }

        // A call may fail without throwing, and then only the log shows it.
        Assert.False(player.Game.Log.Contains("The platform call"));

        // Strings and arrays have no parameterless constructor, so they get values of their own;
        // Activator gives value types their default, such as 0 or false.
        static object? Sample(Type type) =>
            type == typeof(string) ? "1" : type == typeof(string[]) ? new[] { "1", "2" } : Activator.CreateInstance(type);
    }

    [Fact]
    public void Without_services_a_registration_logs_and_a_call_throws()
    {
        using var game = HeadlessGame.Empty();
        // Without services a registration only logs its failure, while a direct call such as
        // showBanner throws.
        PlatformBridge.Services = null;

        ZKSDK.setShowGDPRDialogCallBack_android("object", "method");

        game.Log.ExpectError("Error when StormcragIAPSDK.subscribeEngineCallBackFunctions:");
        Assert.Throws<InvalidOperationException>(ZKSDK.showBanner);
    }

    [Fact]
    public void A_login_gets_its_failure_callback_in_the_next_frame()
    {
        using var game = HeadlessGame.Empty();
        var receiver = new SceneObject("Accounts").Add<LoginReceiver>();
        ZKSDK.setGoogleLoginCallBack("Accounts", receiver.Succeeded, receiver.Failed);

        ZKSDK.loginGoogle("client");
        // The callback must not run inside the login call itself; it comes with the next step.
        Assert.Empty(receiver.Heard);
        game.Step();

        Assert.Equal(["failed"], receiver.Heard);
    }

    [Fact]
    public void The_analytics_id_outlasts_a_restart_and_stays_safe_as_a_file_name()
    {
        using Player player = Start();
        string id = Sdk.GetTGADistinctID();

        // This text isn't taken over: after the restart the id is still the first one, 32
        // hexadecimal digits.
        ZKSDK.setTGADistinctID("../elsewhere");
        player.Restart();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, Sdk.GetTGADistinctID());
    }

    [Fact]
    public void Links_open_escaped_and_only_for_the_web_and_mail()
    {
        using Player player = Start(new() { RatingAddress = "https://example.org/rate" });

        ZKSDK.emailTo("a & b\né", "help@example.org", "Hi there");
        // Neither web nor mail, so it must be missing from the opened links below.
        Sdk.OpenUrl("file:///etc/passwd");
        Sdk.MyRateApp();

        // A space becomes +, & becomes %26, the line break %0a, and é its two UTF-8 bytes %c3%a9.
        // The second link is the rating address from the settings.
        Assert.Equal(
            ["mailto:help@example.org?subject=Hi+there&body=a+%26+b%0a%c3%a9", "https://example.org/rate"],
            player.Game.Device.OpenedLinks.Select(link => link.OriginalString));
    }

    sealed class LoginReceiver : Component
    {
        public List<string> Heard { get; } = [];

        public void Succeeded() => Heard.Add("succeeded");

        public void Failed() => Heard.Add("failed");
    }
}
