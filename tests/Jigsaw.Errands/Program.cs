using System.Text.Json;
using Jigsaw.Errands;

// The game without a window, in a process that a test can kill or starve of disk. It runs one errand and reports every frame.
// Usage: Jigsaw.Errands ERRAND DATA-FOLDER FIRST-FRAME-IN-REAL-TIME
Errand errand = Errand.Named(args[0]);
int firstInRealTime = int.Parse(args[2]);
var player = new Player(errand.OptionsFor(args[1]));

Moment.Watch(player, moment =>
{
    ExitIfAsked();
    Console.WriteLine(JsonSerializer.Serialize(moment));
    if (moment.Frame >= firstInRealTime)
        Thread.Sleep(TimeSpan.FromSeconds(Clock.FrameSeconds));
});
errand.Run(player);
player.Dispose();

void ExitIfAsked()
{
    if (player.Game.Stage.ExitRequest is not { } request)
        return;
    player.Game.Quit();
    Console.Error.WriteLine(request.Problem);
    Environment.Exit(1);
}
