namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The player's notification switch. No notification is ever scheduled: a push only keeps the notification id.</summary>
public sealed class NoticeHelper : MonoSingleton<NoticeHelper>
{
    const int FirstNotificationId = 3001;

    public bool Notice
    {
        get => IsOPenNotice();
        set => SetNotice(value);
    }

    static UserFileData Store => UserFileData.GetInstance();

    public bool IsOPenNotice() => Store.GetBoolForKey(UserFileKey.sys_ntc_open, true) && NoticeApply();

    public void SetNotice(bool isOpen)
    {
        Store.SetBoolForKey(UserFileKey.sys_ntc_open, isOpen);
        if (isOpen)
            MyPushNotice();
    }

    /// <summary>Whether the device allows notifications.</summary>
    public bool NoticeApply() => ZKSDK.isNotificationEnabled() == 1;

    public void MyPushNotice() =>
        Store.SetIntForKey(UserFileKey.sys_android_notice, Store.GetIntForKey(UserFileKey.sys_android_notice, FirstNotificationId));

    public void MyCancelNotice() { }

    public void MyCancelNotification() { }
}
