/*
 * An empty screen; the preview operator and cells are not created here.
 */
namespace Jigsaw.Game.Pending;

public sealed class PreviewLayerView(UIOpenViewParamsBase? param) : PendingView(param);
