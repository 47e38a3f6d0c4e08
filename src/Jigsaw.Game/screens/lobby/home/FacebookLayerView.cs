namespace Jigsaw.Game.Screens.Lobby;

/// <summary>Names the social page for <see cref="AllUIOperator.OpenUI"/>. The page opens outside the game, so it has no screen.</summary>
public static class FacebookLayerView;
