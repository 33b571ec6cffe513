namespace Hearthline.Engine.Loop;

/// <summary>What the game knows of the application: version, frame rate, focus and pause, its data folder, and quitting.</summary>
public static class Application
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    public static string Version => Runtime.Options.ApplicationVersion;

    /// <summary>The frame rate the window host aims for; -1 means as fast as it can.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.TargetFrameRate;
        set => Runtime.TargetFrameRate = value;
    }

    public static bool IsFocused => Runtime.IsFocused;

    public static bool IsPaused => Runtime.IsPaused;

    /// <summary>True from boot until quit.</summary>
    public static bool IsPlaying => Runtime.IsBooted && !Runtime.IsQuitting;

    /// <summary>The application's private data folder; empty when the runtime keeps its data in memory.</summary>
    public static string PersistentDataPath => Runtime.Options.DataDirectory ?? "";

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => Runtime.QuitRequested = true;

    public static bool QuitRequested => Runtime.QuitRequested;
}
