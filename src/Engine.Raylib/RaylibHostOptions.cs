namespace Hearthline.Engine.Raylib;

/// <summary>How the window host runs: the window, the data folder, and the automation flags.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Hearthline";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Where the settings store and save document live; null keeps them in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Where the last frame is saved as a PNG when the host stops; null saves nothing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Whether edges are smoothed by 4× multisampling; null decides by the GL renderer: off on a software one (it costs
    /// about half the frame rate there), on otherwise.
    /// </summary>
    public bool? Multisampling { get; init; }

    /// <summary>Draws as fast as it can, whatever frame rate the game asks for (for benchmarks).</summary>
    public bool Uncapped { get; init; }
}
