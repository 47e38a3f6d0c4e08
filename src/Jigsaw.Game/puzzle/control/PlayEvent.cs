/*
 * Reports a board action to both analytics catalogues through one Send, so the ids and values for
 * each action stay paired here and callers such as GetOutAllBlocks only name the action.
 */
namespace BattleSceneCtrl;

/// <summary>Something done on the board, as the two analytics catalogues count it.</summary>
sealed record PlayEvent(int Yandex, int Bi, string? BiValue = null, string? YandexValue = null)
{
    public static PlayEvent TraySlid => new(YandexEvent.TraySlid, BiEvent.SlidingTray);
    public static PlayEvent Dropped => new(YandexEvent.PieceDropped, BiEvent.SlidingScene);
    /// <summary>
    /// Joined and Placed share the Adsorption id, so only "puzzle" or "scene" tells them apart in
    /// that catalogue.
    /// </summary>
    public static PlayEvent Joined => new(YandexEvent.PiecesJoined, BiEvent.Adsorption, "puzzle");
    public static PlayEvent Placed => new(YandexEvent.PiecePlaced, BiEvent.Adsorption, "scene");
    public static PlayEvent ZoomedIn => new(YandexEvent.ZoomedIn, BiEvent.ZoomIn);
    public static PlayEvent EdgeFilter => new(YandexEvent.EdgeFilterUsed, BiEvent.Props, "edge", "2");

    // The catalogue's "in" and "out" are meant as seen from the board.
    public static PlayEvent AllOutOfTray => new(YandexEvent.TrayEmptied, BiEvent.Props, "allin", "3");
    public static PlayEvent AllIntoTray => new(YandexEvent.BoardCleared, BiEvent.Props, "allout", "4");

    /// <summary>
    /// A tool reaches Yandex twice: EdgeFilter sends ToolUsed, then EdgeFilterUsed with "2", and
    /// last Props with "edge" through TgaEventTrigger.
    /// </summary>
    public void Send()
    {
        GameEvent events = GameEvent.GetInstance();
        if (Bi == BiEvent.Props)
            events.YandexEventTrigger(YandexEvent.ToolUsed);
        events.YandexEventTrigger(Yandex, YandexValue is null ? [] : [YandexValue]);
        events.TgaEventTrigger(Bi, BiValue is null ? [] : [BiValue]);
    }
}
