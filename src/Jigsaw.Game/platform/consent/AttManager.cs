namespace Jigsaw.Game.Platform;

/// <summary>The handlers through which the tracking-permission controller reaches the consent step.</summary>
public static class AttManager
{
    public static Action? InstanceGuidePanel { get; set; }

    /// <summary>Takes whether the permission was granted.</summary>
    public static Action<bool>? AttEndCallback { get; set; }

    public static Action? CallGDPR { get; set; }

    public static void Init() => ATTController.GetInstance();

    public static void ShowAppleAttUI() => ATTController.GetInstance().RequestAtt();
}
