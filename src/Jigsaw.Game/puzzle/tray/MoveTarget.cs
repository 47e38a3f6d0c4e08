namespace BattleSceneCtrl;

/// <summary>An arrangement of the tray: one cell goes to this point of the content, and the others line up beside it.</summary>
public readonly record struct MoveTarget(int targetIndex, Vector3 targetPos);
