using System.Collections.Concurrent;

namespace Jigsaw.Services.Sdk;

/// <summary>Who receives which type of callback. Callbacks are queued for the next frame, never delivered inside a call.</summary>
sealed class Receivers(Stage stage)
{
    readonly ConcurrentDictionary<int, (string Object, string Method)> byType = new();

    /// <summary>Raised with a callback type when it gets its first receiver of the run.</summary>
    public event Action<int>? FirstRegistered;

    public void AddCallsTo(ServiceClass sdk) => sdk.On("sbUCBFns", call =>
    {
        int type = call.Number(0);
        bool isFirst = !byType.ContainsKey(type);
        byType[type] = (call.Text(1), call.Text(2));
        if (isFirst)
            FirstRegistered?.Invoke(type);
    });

    public void Send(int type, string text = "")
    {
        if (byType.TryGetValue(type, out var receiver))
            stage.SendMessage(receiver.Object, receiver.Method, text);
    }
}
