/*
 * Checks how messages and missions reach their handlers: the messenger, components that own
 * listeners, prioritised missions, home popups and the game's own hooks. Handlers write what they
 * receive into one shared list, so the order and number of calls can be compared at the end. Each
 * test has its own game and list.
 */
namespace Jigsaw.Game.Tests.Core;

public sealed class MessagingTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Empty();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_broadcast_runs_the_listeners_it_started_with_in_order()
    {
        // Each broadcast removes one Hear but still runs the listeners it began with. The first
        // therefore reaches two, the second the one left, and the third none.
        Messenger.AddListener<int>("m", _ => Messenger.RemoveListener<int>("m", Hear));
        Messenger.AddListener<int>("m", Hear);
        Messenger.AddListener<int>("m", Hear);

        Messenger.Broadcast("m", 1);
        Messenger.Broadcast("m", 2);
        Messenger.Broadcast("m", 3);
        Messenger.Broadcast("nobody listens");

        Assert.Equal(["1", "1", "2"], heard);
    }

    [Fact]
    public void A_wrong_signature_is_refused_and_the_listeners_stay()
    {
        Messenger.AddListener<int>("m", Hear);

        Assert.Throws<Messenger.ListenerException>(() => Messenger.AddListener<bool>("m", _ => { }));
        Assert.Throws<Messenger.ListenerException>(() => Messenger.RemoveListener<bool>("m", _ => { }));
        Assert.Throws<Messenger.ListenerException>(() => Messenger.RemoveListener<int>("unknown", Hear));
        Assert.Throws<Messenger.BroadcastException>(() => Messenger.Broadcast("m", true));
        // A broadcast without a value also counts as a wrong signature for an int listener.
        Assert.Throws<Messenger.BroadcastException>(() => Messenger.Broadcast("m"));

        Messenger.Broadcast("m", 7);
        Assert.Equal(["7"], heard);
    }

    [Fact]
    public void A_destroyed_component_leaves_no_listener_even_when_one_has_gone_already()
    {
        MsgBaseMonoBehaviour screen = new SceneObject().Add<MsgBaseMonoBehaviour>();
        foreach (string name in new[] { "gone", "twice", "twice", "last" })
            screen.AddListener<int>(name, Hear);
        Messenger.AddListener<int>("last", _ => heard.Add("other"));
        // Removing this one behind the component's back must not stop the clean-up of the rest
        // when the component is destroyed.
        Messenger.RemoveListener<int>("gone", Hear);

        screen.Object.DestroyNow();
        Messenger.Broadcast("twice", 1);
        Messenger.Broadcast("last", 2);

        Assert.Equal(["other"], heard);
    }

    [Fact]
    public void Missions_run_once_called_first_then_by_priority_and_a_failing_one_is_dropped()
    {
        var hook = new MissionHandler();
        hook.RegisterMission(Say("nine"), MissionType.Constant, 9);
        hook.RegisterMission(Say("a"), MissionType.Constant, 0);
        // The two actions are joined, so "fails" is heard before the exception. The mission is
        // then missing from the second round, while "nine" still runs in both.
        hook.RegisterMission(Say("fails") + (() => throw new InvalidOperationException()), MissionType.Constant, 1);
        hook.RegisterMission(Say("b"), MissionType.Constant, 0);
        // Runs before the others in spite of its priority of 20, and is gone in the second round.
        hook.RegisterMission(Say("once"), MissionType.OnceCalled, 20);

        hook.Invoke();
        hook.Invoke();

        Assert.Equal(["once", "a", "b", "fails", "nine", "a", "b", "nine"], heard);
    }

    [Fact]
    public void Home_popups_open_one_at_a_time()
    {
        foreach (int priority in new[] { 5, 1, 3 })
            HomePopSystem.Instance.RegisterPopRequest(Say($"{priority}"), priority);

        // One more pass than there are popups, to show that an empty queue does nothing. Lower
        // numbers open first.
        for (int i = 0; i < 4; i++)
        {
            HomePopSystem.Instance.PopExecute();
            heard.Add("/");
        }

        Assert.Equal("1/3/5//", string.Concat(heard));
    }

    [Fact]
    public void The_hooks_follow_updates_regained_focus_and_quit()
    {
        UpdateHandler.Instance.RegisterMissionOnUpdate(Say("update"));
        CoroutineManager.GetInstance().RegisterMissionOnAppFocused(Say("focus"));
        CoroutineManager.GetInstance().RegisterMissionOnAppQuit(Say("quit"));

        game.Minimise();
        // Sent between minimising and restoring, so the order heard shows that focus missions run
        // on return and not on leaving.
        Messenger.Broadcast(GameDef.UPDATE_CONFIG_TABLE, "ShopConfig");
        game.Restore();
        game.Quit();

        Assert.Equal(["update", "focus", "quit"], heard);
    }

    /// <summary>
    /// Delegates made from this method on the same object are equal, which lets RemoveListener find
    /// it. Two lambdas written separately would not match.
    /// </summary>
    void Hear(int value) => heard.Add($"{value}");

    Action Say(string word) => () => heard.Add(word);
}
