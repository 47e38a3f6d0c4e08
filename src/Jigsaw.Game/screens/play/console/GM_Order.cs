namespace Jigsaw.Game.Screens.Play.DevConsole;

/// <summary>The groups of commands; a command starts with its group's number.</summary>
public enum GM_Order
{
    EconomicSystem = 1,
    PropSystem,
    DataSystem,
    ParameterSystem,
    FunctionSystem,
    ABTestSystem,
    CenterSystem,
    Customize,
    LogSystem,
    ListenerSystem,
}

/// <summary>What the console can be asked to watch.</summary>
public enum ListenType { Unknown, LocalPos, WorldPos, MoveTarget, BlockData, ScorllData, Fps }
