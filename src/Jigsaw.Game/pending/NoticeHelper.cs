/*
 * Accepts calls to push or cancel notices, and both have no effect.
 */
namespace Jigsaw.Game.Pending;

public sealed class NoticeHelper : MonoSingleton<NoticeHelper>
{
    public void MyPushNotice() { }

    public void MyCancelNotice() { }
}
