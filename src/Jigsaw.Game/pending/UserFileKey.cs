namespace Jigsaw.Game.Pending;

public sealed class UserFileKey
{
    public const string gameLauguage = "gameLauguage";
}
