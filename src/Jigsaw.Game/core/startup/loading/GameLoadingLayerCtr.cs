namespace Jigsaw.Game.Core.Startup;

/// <summary>Shows how many of the loading screen's bundles are in, and closes the screen once the lobby stands.</summary>
public sealed class GameLoadingLayerCtr : UICtrlBase
{
    public const string BackgroundName = "Loading_bg";
    public const string PercentName = "pro_text";

    // Covers the home screen, which opens a little after the rest of the lobby.
    const float CloseDelaySeconds = 0.5f;

    FrameTask? closing;

    public GameLoadingLayerCtr()
    {
        CLayerPriority = LayerPriority.PrioritySys_101;
        AlwaysShow = true;
        IsFixed = true;
    }

    public SceneObject Root { get; init; } = null!;
    public SceneObject logo { get; init; } = null!;
    public SceneObject loading_pro_bg { get; init; } = null!;
    public SceneObject loading_pro { get; init; } = null!;

    public int totalAB => GameLoadingLayer.Bundles.Count;
    public int currentAB { get; set; }
    public bool animeOver { get; set; }
    public bool isOPenOk { get; set; }

    public IEnumerable<Wait> CloseLayer()
    {
        yield return Wait.Seconds(CloseDelaySeconds);
        yield return Wait.EndOfFrame;
        animeOver = isOPenOk = false;
        GameUIManager.GetInstance().CloseView(typeof(GameLoadingLayer));
    }

    protected override void OnFrame()
    {
        loading_pro.Require<Image>().FillAmount = (float)currentAB / totalAB;
        loading_pro_bg[PercentName].Require<Label>().Text = $"{100 * currentAB / totalAB}%";

        // On the shared host, because a screen that parks all others would end a task of this one.
        if (currentAB == totalAB && animeOver && isOPenOk)
            closing ??= CoroutineManager.GetInstance().StartTask(CloseLayer());
    }
}
