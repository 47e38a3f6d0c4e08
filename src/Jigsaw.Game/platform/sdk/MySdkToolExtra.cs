namespace Jigsaw.Game.Platform;

/// <summary>The few application calls and device values that the SDK does not cover.</summary>
public sealed class MySdkToolExtra : MonoSingleton<MySdkToolExtra>
{
    const int DeviceDpi = 400;

    IServiceClass? engineAndroidToolExtra;

    public IServiceClass? getuEngineAndroidToolExtraJavaClass() =>
        engineAndroidToolExtra ??= PlatformBridge.FindClass(ServiceClasses.Application);

    public void MoveTaskToBack() => getuEngineAndroidToolExtraJavaClass().Send("moveTaskToBack");

    public int GetDeviceDPI() => DeviceDpi;

    public int DeviceType() => 0;
}
