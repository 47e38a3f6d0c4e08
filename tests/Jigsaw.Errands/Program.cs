using System.Text.Json;
using Jigsaw.Errands;

// The game without a window, in a process that a test can kill or starve of disk. It runs one errand and reports every frame.
// Usage: Jigsaw.Errands ERRAND DATA-FOLDER FIRST-FRAME-IN-REAL-TIME [FILE-THAT-THIS-FRAME-WAITS-FOR]
const int LingerSeconds = 60;
Errand errand = Errand.Named(args[0]);
int firstInRealTime = int.Parse(args[2]);
var player = new Player(errand.OptionsFor(args[1]));

Moment.Watch(player, moment =>
{
    ExitIfAsked();
    Console.WriteLine(JsonSerializer.Serialize(moment));
    while (moment.Frame == firstInRealTime && args is [_, _, _, var awaited] && !File.Exists(awaited))
        Thread.Sleep(1);
    if (moment.Frame >= firstInRealTime)
        Thread.Sleep(TimeSpan.FromSeconds(Clock.FrameSeconds));
});
errand.Run(player);

// A test on a busy machine may be late with its kill.
player.Wait(LingerSeconds).Dispose();

void ExitIfAsked()
{
    if (player.Game.Stage.ExitRequest is not { } request)
        return;
    player.Game.Quit();
    Console.Error.WriteLine(request.Problem);
    Environment.Exit(1);
}
