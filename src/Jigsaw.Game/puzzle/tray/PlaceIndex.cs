namespace BattleSceneCtrl;

/// <summary>Where in the tray's order a returning piece goes, and the point it flies to, divided by the board's zoom.</summary>
public readonly record struct PlaceIndex(int scrollIndex, Vector3 scrollWorldPos);
