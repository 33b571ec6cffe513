using Hearthline.Content;
using Hearthline.Desktop;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Raylib;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;

// Every bad flag, path or folder ends the run here with one line and exit code 2, before the game starts.
CommandLine options;
InputScript? script;
try
{
    options = CommandLine.Parse(args);
    script = options.InputScriptPath is { } scriptPath ? ReadScript(scriptPath) : null;
    if (options.ScreenshotPath is { } shot)
    {
        CheckScreenshotPath(shot);
    }
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"{e.Message} ({CommandLine.Usage})");
    return 2;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

// One game at a time on a data folder, for the whole run: two would overwrite each other's progress.
DataFolderLock folder;
try
{
    folder = DataFolderLock.Acquire(DataFolder.Resolve(options.DataDirectory));
}
catch (DataFolderException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

using (folder)
using (var signals = new QuitSignals())
{
    try
    {
        return options.Headless ? RunHeadless(options, script, folder.Folder, signals) : RunWindow(options, script, folder.Folder, signals);
    }
    catch (UnreadableFileException e)
    {
        // A store out of reach is left as it is: starting from defaults would overwrite the progress in it.
        Console.Error.WriteLine(e.Message);
        return 2;
    }
}

static int RunHeadless(CommandLine options, InputScript? script, string dataDirectory, QuitSignals signals)
{
    using var host = new HeadlessHost(new HeadlessHostOptions
    {
        DataDirectory = dataDirectory,
        RethrowExceptions = false,
        LogToConsole = true,
    });
    signals.Attach(host.Runtime);
    GameContent.Register();
    // No one to ask: the run takes the answer it was given, and without one it goes on without consent.
    GameServices.Consent = new ConfiguredConsentManager(options.Consent ?? ConsentAnswer.Decline);
    host.Boot(GameContent.FirstScene);
    Play(script);
    var frames = options.Frames ?? 600;
    var ran = 0;
    for (; ran < frames && !host.Runtime.QuitRequested; ran++)
    {
        host.Step();
    }

    host.Quit();
    var errors = host.LogSink.Total(LogLevel.Error);
    Console.WriteLine($"headless run: {ran} frames, {errors} errors logged");
    return errors == 0 ? 0 : 1;
}

static int RunWindow(CommandLine options, InputScript? script, string dataDirectory, QuitSignals signals)
{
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
        Console.Error.WriteLine($"{e.Message} Run with --headless to play without a window.");
        return 1;
    }

    using (window)
    {
        signals.Attach(window.Runtime);
        GameContent.Register();
        GameServices.Consent = new LocalConsentManager(dataDirectory, options.Consent);
        window.Boot(GameContent.FirstScene);
        Play(script);
        try
        {
            window.Run();
        }
        catch (IOException e) when (e is not UnreadableFileException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    return 0;
}

// Read before any host starts: a bad script stops the run before the game starts, never half scripted.
// The file is only ever parsed into pointer and key moves, and read with a cap, so no file can exhaust memory.
static InputScript ReadScript(string path)
{
    if (Directory.Exists(path))
    {
        throw new IOException($"The input script '{path}' is a folder, not a file.");
    }

    byte[]? bytes;
    try
    {
        bytes = AtomicFile.ReadBounded(path, InputScript.MaxBytes);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        throw new IOException($"The input script '{path}' cannot be read: {e.Message}", e);
    }

    if (bytes is null)
    {
        throw new IOException($"The input script '{path}' is larger than {InputScript.MaxBytes / (1024 * 1024)} MiB.");
    }

    try
    {
        return InputScript.Parse(AtomicFile.DecodeStrict(bytes));
    }
    catch (FormatException e)
    {
        throw new FormatException($"{path}: {e.Message}", e);
    }
}

// The screenshot is written after the run; a path that can never take it is refused before the run, not after.
static void CheckScreenshotPath(string path)
{
    var full = Path.GetFullPath(path);
    if (Directory.Exists(full))
    {
        throw new IOException($"The screenshot path '{path}' is a folder, not a file.");
    }

    var parent = Path.GetDirectoryName(full)!;
    if (File.Exists(parent))
    {
        throw new IOException($"The screenshot cannot be saved in '{parent}': it is a file, not a folder.");
    }

    try
    {
        Directory.CreateDirectory(parent);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        throw new IOException($"The screenshot cannot be saved in '{parent}': {e.Message}", e);
    }
}

static void Play(InputScript? script)
{
    if (script is not null)
    {
        Input.Feed.PlayScript(script);
    }
}
