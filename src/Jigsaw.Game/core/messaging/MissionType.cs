namespace Jigsaw.Game.Core.Messaging;

/// <summary>How long a callback stays on a <see cref="MissionHandler"/>.</summary>
public enum MissionType
{
    /// <summary>Runs at every trigger.</summary>
    Constant,

    /// <summary>Runs at the next trigger and is then dropped.</summary>
    OnceCalled,
}
