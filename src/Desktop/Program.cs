using Hearthline.Content;
using Hearthline.Desktop;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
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

// Read before any host starts: a bad script stops the run before the game starts, never half scripted.
// The file is only ever parsed into pointer and key moves.
InputScript? script = null;
if (options.InputScriptPath is { } scriptPath)
{
    try
    {
        script = InputScript.Parse(File.ReadAllText(scriptPath));
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputScriptException)
    {
        Console.Error.WriteLine($"{scriptPath}: {e.Message}");
        return 2;
    }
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
    Play(script);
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
        Multisampling = options.Multisampling,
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
    Play(script);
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

static void Play(InputScript? script)
{
    if (script is not null)
    {
        Input.Feed.PlayScript(script);
    }
}
