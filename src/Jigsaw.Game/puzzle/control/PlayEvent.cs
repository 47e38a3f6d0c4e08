namespace BattleSceneCtrl;

/// <summary>Something done on the board, by its numbers in the two analytics catalogues that count it.</summary>
sealed record PlayEvent(int Yandex, int Tga, string? TgaValue = null, string? YandexValue = null)
{
    const int AnyToolYandex = 21, AnyToolTga = 5;

    public static PlayEvent TraySlid => new(119, 49);
    public static PlayEvent Dropped => new(120, 50);
    public static PlayEvent Joined => new(121, 51, "puzzle");
    public static PlayEvent Placed => new(122, 51, "scene");
    public static PlayEvent ZoomedIn => new(123, 52);
    public static PlayEvent EdgeFilter => new(23, AnyToolTga, "edge", "2");

    // The catalogue's "in" and "out" are meant as seen from the board.
    public static PlayEvent AllOutOfTray => new(24, AnyToolTga, "allin", "3");
    public static PlayEvent AllIntoTray => new(25, AnyToolTga, "allout", "4");

    public void Send()
    {
        GameEvent events = GameEvent.GetInstance();
        if (Tga == AnyToolTga)
            events.YandexEventTrigger(AnyToolYandex);
        events.YandexEventTrigger(Yandex, YandexValue is null ? [] : [YandexValue]);
        events.TgaEventTrigger(Tga, TgaValue is null ? [] : [TgaValue]);
    }
}
