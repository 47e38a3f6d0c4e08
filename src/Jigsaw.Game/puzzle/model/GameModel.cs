namespace BattleSceneCtrl;

/// <summary>How a puzzle of 192 pieces or more is played.</summary>
public enum GameModel
{
    /// <summary>Part by part.</summary>
    Nromal,

    /// <summary>The whole picture at once.</summary>
    UnPart,
}
