using System.Globalization;

namespace Jigsaw.Game.Platform;

/// <summary>
/// The one service through which the game reports analytics. A caller names an event by its number in one back end and passes
/// one text per parameter; with any other count the event goes out by name alone, and with null not at all.
/// </summary>
public sealed partial class GameEvent : MonoSingleton<GameEvent>
{
    const string OriginKey = "OriginTime";
    const string OnceListKey = "Once Event Permission";
    const int BiOnceList = 0, YandexOnceList = 1, OnceListCount = 3;

    delegate void Sender(string name, string[]? keys, string?[]? values);

    /// <summary>The first verified time of this installation, at which its first 24 hours begin.</summary>
    public DateTime OriginTime { get; set; }

    public bool OriginTimeCorrect { get; set; } = true;

    /// <summary>The once-events already sent, by list number.</summary>
    public Dictionary<int, List<int>> OnceEventRecord { get; set; } = [];

    static UserFileData Store => UserFileData.GetInstance();
    static MySdkTool Sdk => MySdkTool.GetInstance();
    static TimeCorrectionTool TrustedClock => TimeCorrectionTool.Instance;

    /// <summary>A number as an event's value.</summary>
    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sends one of <see cref="BiEvent"/>.</summary>
    public void TgaEventTrigger(int index, params string?[]? values) =>
        Send(BiEvent.Catalogue, index, values, Sdk.MyTgaEvent, BiOnceList);

    /// <summary>Sends one of <see cref="YandexEvent"/>.</summary>
    public void YandexEventTrigger(int index, params string?[]? values) =>
        Send(YandexEvent.Catalogue, index, values, Sdk.MyYandexEvent, YandexOnceList);

    /// <summary>Sends one of <see cref="FirebaseEvents"/>.</summary>
    public void FireBaseEvent(int index, params string?[]? values) =>
        Send(FirebaseEvents.Catalogue, index, values, Sdk.FirebaseEvent);

    /// <summary>Sends one of <see cref="AmazonEvents"/>, which take no values.</summary>
    public void AmazonEventTrigger(int index, params string?[]? values) => Send(AmazonEvents.Catalogue, index, [], Sdk.MyAmazonEvent);

    public bool SendPermission(int index, EventType eventType, int list) => eventType switch
    {
        EventType.Normal => true,
        EventType.Once => GetOnceEventPermission(index, list),
        EventType.TwentyFourHour => TwentyFourHPermission(),
        _ => false,
    };

    /// <summary>True the first time that an event number is asked for in this installation.</summary>
    public bool GetOnceEventPermission(int index, int list)
    {
        if (!OnceEventRecord.TryGetValue(list, out List<int>? sent) || sent.Contains(index))
            return false;
        sent.Add(index);
        Store.SetStringForKey(OnceListKey + list, string.Concat(sent.Select(number => Text(number) + ",")));
        return true;
    }

    public bool TwentyFourHPermission() =>
        TrustedClock.IsVerified && OriginTimeCorrect && (TimeCorrectionTool.CurrentTime - OriginTime).Days <= 0;

    protected override void Init()
    {
        base.Init();
        LoadOrigin();
        for (int list = 0; list < OnceListCount; list++)
            OnceEventRecord[list] = LoadOnceList(list);
        CoroutineManager.GetInstance().RegisterMissionOnAppFocused(GameContinueEvent, MissionType.Constant);
        GameStartCount++;
        TgaPublicProfileTrigger();
        ABInitilizeSet();
    }

    static List<int> LoadOnceList(int list)
    {
        List<int> sent = [];
        foreach (string piece in Store.GetStringForKey(OnceListKey + list, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, NumberStyles.Any, CultureInfo.InvariantCulture, out int number))
                sent.Add(number);
            else
                Log.Error("error ocurred on parsing once events'record saving " + piece);
        }

        return sent;
    }

    void LoadOrigin()
    {
        string stored = Store.GetStringForKey(OriginKey, "");
        if (stored == "")
        {
            TrustedClock.RegisterMissionOnTimeVerified(RecordOrigin, MissionType.OnceCalled);
        }
        else if (long.TryParse(stored, CultureInfo.InvariantCulture, out long ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
        {
            OriginTime = new(ticks);
        }
        else
        {
            Log.Error("Origin initilized time record got corrupted");
            OriginTimeCorrect = false;
        }
    }

    void RecordOrigin()
    {
        OriginTime = TimeCorrectionTool.CurrentTime;
        Store.SetStringForKey(OriginKey, Text(OriginTime.Ticks));
    }

    void Send(IReadOnlyDictionary<int, CatalogueEntry> catalogue, int index, string?[]? values, Sender send, int onceList = -1) =>
        Log.Guard(() =>
        {
            if (!catalogue.TryGetValue(index, out CatalogueEntry? entry) || !SendPermission(index, entry.Gate, onceList)
                || values is null)
                return;
            if (values.Length > 0 && values.Length == entry.Parameters.Length)
                send(entry.Name, entry.Parameters, values);
            else
                send(entry.Name, null, null);
        });
}
