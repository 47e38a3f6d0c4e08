namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The home screen's tabs: the types of which the player has a package to play.</summary>
public sealed class HomeTypeOperator(HomeLayerView view) : TypeTabsOperator<HomeLayerView, HomeLayerCtrl>(view)
{
    protected override IReadOnlyList<int>? GetTypes() => DataManager.Instance.GetObtainedTypes();

    protected override void ShowAllPackages() =>
        AllUIOperator.Instance.GetUIOperator<HomeGalleryOperator>()?.RefreshGallery(DataContainer.AllTypes);
}
