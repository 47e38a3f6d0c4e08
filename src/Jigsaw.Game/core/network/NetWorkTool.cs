namespace Jigsaw.Game.Core.Network;

/// <summary>Tells whether the internet is reachable, and can tell the player when it is not.</summary>
public sealed class NetWorkTool : SingleInstanceMode<NetWorkTool>
{
    const float HeightPerWidth = 0.4f;
    const float TextShareOfWidth = 0.6f;

    readonly MissionHandler OnNetworkAvailabled = new();
    readonly MissionHandler OnNetWorkDisabled = new();
    PopupRequest? NetworkErrorRequest;

    NetWorkTool() { }

    /// <summary>Stays false, since nothing watches the network: ask <see cref="NetworkErrorCheck"/>.</summary>
    public SafeReference<bool> NetworkStatus { get; } = new();

    /// <summary>Does nothing: the network is looked at only when someone asks.</summary>
    public void NetworkCheck() { }

    /// <summary>Keeps a mission for a change of the network. Nothing watches for changes, so it is never run.</summary>
    public void RegisterMission(bool isNetworkAvailable, Action? mission, MissionType missionType) =>
        (isNetworkAvailable ? OnNetworkAvailabled : OnNetWorkDisabled).RegisterMission(mission, missionType);

    public bool NetworkErrorCheck(bool popupWarning)
    {
        bool isReachable = DownloadManager.GetInstance().CheckNetworkActive();
        if (!isReachable && popupWarning)
            NetworkUnavailableWarning();
        return isReachable;
    }

    public void NetworkUnavailableWarning() => PopupSystem.Instance.Open(NetworkErrorRequest);

    protected override void Initialize() => NetworkErrorRequest ??=
        new PopupRequest(autoKill: false, titleID: "", BuildWarning, [new ButtonConfig("OK", ButtonConfig.CONFIRM_COLOR)], exit: true);

    static SceneObject BuildWarning()
    {
        PopupSystem popups = PopupSystem.Instance;
        SceneObject content = popups.GeneratePanel(HeightPerWidth);
        Label text = PopupContent.AddMessageLabel(content);
        LayoutUtility.SetTextByIDAndWidth(text, "NetworkError", TextShareOfWidth * popups.CustomStandardWidth, popups.CommentaryColor);
        return content;
    }
}
