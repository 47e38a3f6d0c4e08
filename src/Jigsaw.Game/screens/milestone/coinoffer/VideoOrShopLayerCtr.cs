namespace Jigsaw.Game.Screens.Milestone;

/// <summary>The parts of the popup that offers coins.</summary>
public sealed class VideoOrShopLayerCtr : UICtrlBase
{
    /// <summary>The coins held.</summary>
    public Label shopCoin_text => coin_bg["CoinText"].Require<Label>();

    public Label popCoin_text => root_scale[nameof(popCoin_text)].Require<Label>();

    public Label popInfo_text => root_scale[nameof(popInfo_text)].Require<Label>();

    public Label videoBtn_text => videoBtn["Text"].Require<Label>();

    /// <summary>The videos left today.</summary>
    public Label shopBtn_text => root_scale.FindDeep(nameof(shopBtn_text))!.Require<Label>();

    public Label video_text => video_panel[nameof(video_text)].Require<Label>();

    public SceneObject videoBtn => root_scale[nameof(videoBtn)];

    public SceneObject shopBtn => root_scale[nameof(shopBtn)];

    public SceneObject closeBtn => pop_bg.FindDeep(nameof(closeBtn))!;

    public SceneObject root_scale => pop_root[nameof(root_scale)];

    public SceneObject pop_bg => pop_bg_root[nameof(pop_bg)];

    /// <summary>The popup's own coin counter.</summary>
    public SceneObject coin_bg => root_bg[nameof(coin_bg)];

    public SceneObject root_bg => Object[nameof(root_bg)];

    public SceneObject pop_bg_root => root_bg[nameof(pop_bg_root)];

    public SceneObject pop_root => root_bg[nameof(pop_root)];

    /// <summary>The pile that the coins fly from.</summary>
    public SceneObject coin_d => root_scale[nameof(coin_d)];

    /// <summary>Says that there is no video.</summary>
    public SceneObject video_panel => root_scale[nameof(video_panel)];

    public ParticleEmitter p1 => root_scale["aura/rays"].Require<ParticleEmitter>();

    public ParticleEmitter p2 => root_scale["aura/sparkle"].Require<ParticleEmitter>();

    /// <summary>Covers the video button once today's videos are used up.</summary>
    public SceneObject grey_btn => root_scale[nameof(grey_btn)];
}
