using Hearthline.Content;
using Hearthline.Desktop;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Raylib;
using Hearthline.Engine.Storage;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

var dataDirectory = DataFolder.Resolve(options.DataDirectory);
if (options.Headless)
{
    using var host = new HeadlessHost(new HeadlessHostOptions
    {
        DataDirectory = dataDirectory,
        RethrowExceptions = false,
        LogToConsole = true,
    });
    GameContent.Register();
    host.Boot(GameContent.FirstScene);
    host.Step(options.Frames ?? 600);
    host.Quit();
    var errors = host.LogSink.Of(Hearthline.Engine.Diagnostics.LogLevel.Error).Count();
    Console.WriteLine($"headless run: {options.Frames ?? 600} frames, {errors} errors logged");
    return errors == 0 ? 0 : 1;
}

RaylibHost window;
try
{
    window = new RaylibHost(new RaylibHostOptions
    {
        DataDirectory = dataDirectory,
        FrameLimit = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
    });
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("Run with --headless to play without a window.");
    return 1;
}

using (window)
{
    GameContent.Register();
    window.Boot(GameContent.FirstScene);
    try
    {
        window.Run();
    }
    catch (IOException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
}

return 0;
