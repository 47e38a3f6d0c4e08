/*
 * An empty screen, with its loading inherited from PendingView.
 */
namespace Jigsaw.Game.Pending;

public sealed class NoticeLayer(UIOpenViewParamsBase? param) : PendingView(param);
