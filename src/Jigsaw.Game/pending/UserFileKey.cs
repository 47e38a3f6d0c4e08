namespace Jigsaw.Game.Pending;

public sealed class UserFileKey : MonoSingleton<UserFileKey>
{
    public const string gameLauguage = "gameLauguage";
    public const string mile_table = "mile_8";
    public const string sys_ntc_open = "sys_ntc_open";

    public void Instance() { }
}
