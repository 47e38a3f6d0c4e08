namespace BattleSceneCtrl;

/// <summary>Where a piece is on its way between the tray and the board.</summary>
public enum ItemState { Static, LeaveScroll, InScroll, BeSelect, InMap }
