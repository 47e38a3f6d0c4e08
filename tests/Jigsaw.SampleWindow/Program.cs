using Jigsaw.Desktop;
using Jigsaw.SampleWindow;

// The game's own window around a scene that holds still, so that tests can compare its pictures exactly.
return CommandLine.Run(args, options =>
{
    using var host = new DesktopHost(options, SampleScene.Create);
    host.Run();
});
