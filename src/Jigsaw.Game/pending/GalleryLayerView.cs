/*
 * An empty screen; opening parameters pass through to the base view.
 */
namespace Jigsaw.Game.Pending;

public sealed class GalleryLayerView(UIOpenViewParamsBase? param) : PendingView(param);
