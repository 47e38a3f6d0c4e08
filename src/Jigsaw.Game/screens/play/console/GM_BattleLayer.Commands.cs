/*
 * Turns a typed line into an action of the developer console and shows a short reply.
 * RegisterOrderFunctions must fill the table first, since SplitOrder looks up the group and then
 * the function by number, and answers with a failure if either is missing. Most working commands
 * are wrapped by OfPair or Choosing, which split name+value and let a switch pick the action by
 * name. A null reply means that nothing is shown.
 */
using System.Globalization;

namespace Jigsaw.Game.Screens.Play.DevConsole;

public sealed partial class GM_BattleLayer
{
    /// <summary>
    /// Failed stands for a group or function number that leads nowhere and, unless a command says
    /// otherwise, for an argument that is not name+value. Unknown stands for a name that no command
    /// knows.
    /// </summary>
    const string Done = "Order Compelet!", Unknown = "Unkown Message!", Failed = "Function Select Failed!";

    /// <summary>
    /// A command's position in its array is the function number that is typed.
    /// </summary>
    readonly Dictionary<GM_Order, Command[]> orderFunctions = [];

    /// <summary>What each kind of listener watches. A frame-rate listener watches nothing in particular.</summary>
    readonly Dictionary<ListenType, List<SceneObject>> listenTargetDict = [];

    /// <summary>Takes a command's argument, and gives its reply if it has one.</summary>
    delegate string? Command(string argument);

    static GameControl Game => GameControl.GetInstance();

    /// <summary>Runs a command of the form group_function_argument, such as 4_0_partscale+0.9.</summary>
    public void SplitOrder(string command)
    {
        // This stays the reply unless there are exactly three parts, so 4_0 gets it, and so does
        // an argument that contains an underscore.
        string? reply = "Error Order Format!";
        if (command.Split('_') is [string order, string function, string argument])
        {
            (GM_Order orderkey, int functionIndex) = ((GM_Order)Whole(order), Whole(function));
            // For 4_0_partscale+0.9 this runs the first command of the group with value 4 on
            // partscale+0.9. A group not in the table and an index outside the array, even a
            // negative one, both give null and so Failed.
            reply = orderFunctions.GetValueOrDefault(orderkey)?.ElementAtOrDefault(functionIndex) is { } run ? run(argument) : Failed;
        }
        // Checked after the command has run, because commands such as allpanel close views.
        if (reply is not null && !IsClosed)
            gmCtrl.OrderFunctionResult(reply);
    }

    /// <summary>
    /// Text that is no whole number, or is too large for an int, becomes 0: both abc and 1.5 do.
    /// </summary>
    static int Whole(string text) => int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>
    /// The invariant culture makes 0.9 read the same under any device language. A comma is a
    /// thousands separator, so 0,9 reads as 9.
    /// </summary>
    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out float value) ? value : 0;

    // The economy, the props, the log and most listeners keep their numbers for commands that do nothing yet.
    static string? ChangeCoin(string argument) => null;

    static string? LockCoin(string argument) => null;

    static string? ChangePropCount(string argument) => null;

    static string? ChangePropLockState(string argument) => null;

    static string? LogCurFps(string argument) => null;

    static string? LogBlockItemData(string argument) => null;

    static string? RegisterListenBlockItemPos(string argument) => null;

    static string? RegisterListenScrollItemPos(string argument) => null;

    static string? RegisterListenGetInTarget(string argument) => null;

    static string? RegisterListenScrollCreat(string argument) => null;

    static string SetSliderParameter(string argument) => argument.Split('+') is [_, _] ? Unknown : Failed;

    /// <summary>A command whose argument is name+value.</summary>
    static Command OfPair(Func<string, string, string?> run, string otherwise = Failed) =>
        argument => argument.Split('+') is [string name, string value] ? run(name, value) : otherwise;

    /// <summary>A command whose name+value chooses something to do, and which says whether it knew the name.</summary>
    static Command Choosing(
        Func<string, string, Action?> choose, string otherwise = Failed, string? reply = Done) => OfPair((name, value) =>
    {
        // Choosing the action does not run it, so null can mean an unknown name before anything
        // has happened.
        Action? action = choose(name, value);
        action?.Invoke();
        return action is null ? Unknown : reply;
    }, otherwise);

    void RegisterOrderFunctions()
    {
        // Groups without commands get an empty array. Assigning by key lets a repeated call
        // replace the entries instead of throwing.
        foreach (GM_Order order in Enum.GetValues<GM_Order>())
            orderFunctions[order] = CommandsOf(order);
    }

    /// <summary>
    /// Add new commands at the end of an array, since inserting one renumbers those after it. In
    /// Customize, for example, SetTimeScale is function 3.
    /// </summary>
    Command[] CommandsOf(GM_Order order) => order switch
    {
        GM_Order.EconomicSystem => [ChangeCoin, LockCoin],
        GM_Order.PropSystem => [ChangePropCount, ChangePropLockState],
        GM_Order.ParameterSystem => [Choosing(ChangeParameter), OfPair(ShortShowParameter), SetSliderParameter],
        GM_Order.FunctionSystem => [Choosing(Advertisement, reply: null)],
        GM_Order.ABTestSystem => [Choosing(TestModel)],
        GM_Order.CenterSystem => [Choosing(HidePanel), Choosing(ShowPanel)],
        GM_Order.Customize =>
        [
            Choosing(DestroyBlockItems, Unknown), Choosing(CreatBlockItems, Unknown), Choosing(HighLightAction, Unknown),
            SetTimeScale,
        ],
        GM_Order.LogSystem => [LogCurFps, LogBlockItemData],
        GM_Order.ListenerSystem =>
        [
            RegisterListenBlockItemPos, RegisterListenScrollItemPos, RegisterListenFPS, RegisterListenGetInTarget, RegisterListenScrollCreat,
        ],
        _ => [],
    };

    /// <summary>
    /// The value is parsed when the returned action runs, and text that is no number stores 0.
    /// </summary>
    static Action? ChangeParameter(string name, string value) => name switch
    {
        "brightness" => () => Kept.brightness = Number(value),
        "endwaitetime" => () => Kept.endwaitetime = Number(value),
        "flashtime" => () => Kept.flashtime = Number(value),
        "darktime" => () => Kept.darktime = Number(value),
        "partscale" => () => CustomParam.partscale = Number(value),
        _ => null,
    };

    /// <summary>
    /// The value is ignored, but the plus sign is still needed: brightness+ works, while brightness
    /// alone is answered with Failed.
    /// </summary>
    static string ShortShowParameter(string name, string value) => name switch
    {
        "brightness" => $"亮度:{Kept.brightness}",
        "endwaitetime" => $"结束等待时间:{Kept.endwaitetime}",
        "flashtime" => $"高亮时间:{Kept.flashtime}",
        "partscale" => $"分段缩放:{CustomParam.partscale}",
        _ => Unknown,
    };

    /// <summary>
    /// Text that is no number counts as 0, so banner+x hides the banner. Other numbers, as in
    /// banner+2, do nothing and stay silent, while an unknown name still gets a reply.
    /// </summary>
    static Action? Advertisement(string name, string value) => (name, Whole(value)) switch
    {
        ("banner", 0) => MySdkTool.GetInstance().MyHideBanner,
        ("banner", 1) => MySdkTool.GetInstance().MyShowBanner,
        ("interstitial", 0 or 1) => () => CustomParam.isShowAdvert = Whole(value) == 1,
        ("banner" or "interstitial", _) => DoNothing,
        _ => null,
    };

    /// <summary>
    /// Marks a known name with nothing to do; null would be reported as unknown.
    /// </summary>
    static void DoNothing() { }

    /// <summary>
    /// Not static, unlike the other choosers, because it works on this console's own controller.
    /// For parametermodel only the value 1 passes true.
    /// </summary>
    Action? TestModel(string name, string value) => name switch
    {
        "normalmodel" => gmCtrl.NormalModel,
        "observemodel" => gmCtrl.ObserveModel,
        "simplemodel" => gmCtrl.SimpleModel,
        "alphmodel" => () => gmCtrl.AlphModel(Number(value)),
        "parametermodel" => () => gmCtrl.SliderModel(Whole(value) == 1),
        _ => null,
    };

    /// <summary>
    /// The value is ignored. The background is a part of BattleLayer rather than a view of its own,
    /// so it is switched through ShowBoard.
    /// </summary>
    static Action? HidePanel(string name, string value) => name switch
    {
        "allpanel" => Manager.CloseAllView,
        "gamepanel" => () => Manager.CloseView(typeof(BattleLayer)),
        "guidepanel" => () => Manager.CloseView(typeof(GuideLayer)),
        "bgpanel" => () => ShowBoard(false),
        _ => null,
    };

    static Action? ShowPanel(string name, string value) => name switch
    {
        "allpanel" => Manager.RedisplayAllView,
        "gamepanel" => () => Manager.ReDisplay(typeof(BattleLayer)),
        "guidepanel" => () => Manager.ReDisplay(typeof(GuideLayer)),
        "bgpanel" => () => ShowBoard(true),
        _ => null,
    };

    /// <summary>
    /// Where there is no BattleLayer or it has no background, the assignment is skipped without an
    /// error.
    /// </summary>
    static void ShowBoard(bool isShown) => Manager.GetUIView<BattleLayer>()?.battleBgLayer?.Object.Active = isShown;

    /// <summary>
    /// Only curindex uses its value, and passes it on as text; the other names still need the plus
    /// sign, as in oldpart+.
    /// </summary>
    static Action? DestroyBlockItems(string name, string value) => name switch
    {
        "allpart" or "curpart" => Game.DeletAllPartBlocks,
        "oldpart" => Game.DeletOldPartBlocks,
        "creatpart" => Game.ClearAllGMItems,
        "curindex" => () => Game.DeleteBlock(value),
        _ => null,
    };

    // The console also opens over the settings screen, where there is no board to put pieces on.
    static Action? CreatBlockItems(string name, string value) => name switch
    {
        "item" or "obj" when Manager.GetUIView<BattleLayer>() is null => DoNothing,
        "item" => () => Game.GMCreatItems(Whole(value)),
        "obj" => () => Game.GMCreatoObjects(Whole(value)),
        _ => null,
    };

    static Action? HighLightAction(string name, string value) => name switch
    {
        "all" => Game.HighLightAll,
        "oldpart" => Game.HighLightOldPart,
        "curpart" => Game.HighLightCurPart,
        "curindex" => () => Game.HighLightBlockByName(value),
        _ => null,
    };

    /// <summary>
    /// Takes a bare number, unlike its neighbours in the group, so anything with a plus sign is
    /// refused, even +2.
    /// </summary>
    static string SetTimeScale(string argument)
    {
        if (argument.Contains('+'))
            return Unknown;
        float scale = Number(argument);
        // NaN, Infinity and overflowing numbers such as 1e99 parse without failing, and Max alone
        // would let them through. They become 0, as do negative numbers and unreadable text, while
        // 0.5 is kept.
        Clock.TimeScale = float.IsFinite(scale) ? MathF.Max(0, scale) : 0;
        return Done;
    }

    /// <summary>
    /// The first call adds an empty list under Fps; a later one leaves that entry alone and only
    /// changes the reply.
    /// </summary>
    string RegisterListenFPS(string argument) =>
        listenTargetDict.TryAdd(ListenType.Fps, []) ? "Listen Register Compelet!" : "Listen Has be Register!";
}
