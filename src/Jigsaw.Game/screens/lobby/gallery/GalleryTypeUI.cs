namespace Jigsaw.Game.Screens.Lobby;

/// <summary>A tab that switches the gallery's grid rather than the home screen's.</summary>
public sealed class GalleryTypeUI : TypeScrollerUI
{
    public GalleryTypeUI(float startPos, int contentType, SceneObject parent) : base(startPos, contentType, parent) =>
        ClickFunction = CacheManager.Instance.GalleryTypeClickFunction;
}
