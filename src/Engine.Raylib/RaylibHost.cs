using System.Diagnostics;
using System.Numerics;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Raylib_cs;
using EngineInput = Hearthline.Engine.Input.Input;
using Key = Hearthline.Engine.Input.Key;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Runs the engine in a window: opens it, starts a runtime, and then, once the caller has registered content and booted,
/// loops until the window closes, the game quits or the frame limit is reached. Each frame it reads the devices,
/// passes focus changes as focus and pause, ticks the engine with the real frame time and draws the scenes.
/// While the application is paused (the window lost focus) the scene is drawn but no frame runs; the paused time is
/// reported with the first frame after it, as real time. Multisampling is on only where the GL renderer is not a
/// software one, unless the options say otherwise.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly SynchronizationContext? previousContext;
    private readonly SceneRenderer renderer;
    private readonly Action render;
    private RenderTexture2D capture;
    private int appliedFrameRate = int.MinValue;
    private float pausedSeconds;
    private long renderTicks;
    private bool disposed;

    /// <summary>
    /// Opens the window and starts a fresh engine runtime, installed as this thread's synchronisation context.
    /// Throws <see cref="InvalidOperationException"/> when no window can be opened.
    /// </summary>
    public RaylibHost(RaylibHostOptions? options = null)
    {
        Options = options ?? new RaylibHostOptions();
        CodeWarmup.Start();
        DisplayProbe.EnsureDisplay();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(multisampling: Options.Multisampling == true);
        RendererName = GlRenderer.Name();
        Multisampling = Options.Multisampling ?? !GlRenderer.IsSoftware(RendererName);
        if (Multisampling && Options.Multisampling is null)
        {
            // The renderer is only known once a context exists; the window opens again, this time multisampled.
            Rl.CloseWindow();
            OpenWindow(multisampling: true);
        }

        Log.Info($"Drawing with '{RendererName ?? "an unknown GL renderer"}', multisampling {(Multisampling ? "on" : "off")}.");

        // Escape is one of the game's keys, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        try
        {
            Runtime = EngineRuntime.Start(new EngineOptions { DataDirectory = Options.DataDirectory, RethrowExceptions = false });
        }
        catch
        {
            // A store out of reach stops the start before the first frame: the window goes with it.
            Rl.CloseWindow();
            throw;
        }

        // Without a sound device the silent back-end stays; the engine's reset closes the device with the runtime.
        AudioOutput.UseBackend(RaylibAudio.TryOpen());
        Screen.SetSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.SynchronizationContext);
        renderer = new SceneRenderer(Runtime);
        render = Render;
    }

    public RaylibHostOptions Options { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>The GL renderer's name as the driver gives it; null where it could not be read.</summary>
    public string? RendererName { get; }

    /// <summary>Whether the window is multisampled.</summary>
    public bool Multisampling { get; }

    /// <summary>Seconds the last frame took, from its start to the end of drawing.</summary>
    public double LastFrameSeconds { get; private set; }

    /// <summary>Seconds the engine's frame took in the last frame, without the drawing.</summary>
    public double LastSimulationSeconds { get; private set; }

    /// <summary>
    /// Seconds the last frame spent ending its drawing: the driver finishing the frame's pixels and showing them. With
    /// a software renderer, what the frame's draw calls left to rasterise is waited for here.
    /// </summary>
    public double LastPresentSeconds { get; private set; }

    /// <summary>Draw calls of meshes in the last frame.</summary>
    public int LastMeshDrawCalls => renderer.MeshDrawCalls;

    /// <summary>Frames drawn so far, the paused ones included.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs the start-up stages and loads <paramref name="firstScene"/>; call after registering content.</summary>
    public void Boot(string? firstScene) => Runtime.Boot(firstScene);

    /// <summary>
    /// Runs frames until the window closes, the game asks to quit or the frame limit is reached; then saves the
    /// screenshot, if one was asked for, and quits the engine. Throws <see cref="IOException"/> when the screenshot cannot be written.
    /// </summary>
    public void Run()
    {
        while (Step())
        {
        }

        try
        {
            SaveScreenshot();
        }
        finally
        {
            Runtime.Quit();
        }
    }

    /// <summary>Runs one frame, unless the window closed, the game asked to quit or the frame limit is reached; returns whether it ran.</summary>
    public bool Step()
    {
        if (Rl.WindowShouldClose() || Runtime.QuitRequested || FrameCount >= Options.FrameLimit)
        {
            return false;
        }

        var start = Stopwatch.GetTimestamp();
        renderTicks = 0;
        FollowWindow();
        var delta = Rl.GetFrameTime();
        if (Runtime.IsPaused)
        {
            pausedSeconds += delta;
            Rl.BeginDrawing();
            DrawFrame();
        }
        else
        {
            RaylibInput.Feed();
            Runtime.Tick(delta + pausedSeconds, render);
            pausedSeconds = 0f;
        }

        var ticked = Stopwatch.GetTimestamp();
        Rl.EndDrawing();
        LastSimulationSeconds = Stopwatch.GetElapsedTime(start, ticked).TotalSeconds - (renderTicks / (double)Stopwatch.Frequency);
        LastFrameSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        LastPresentSeconds = Stopwatch.GetElapsedTime(ticked).TotalSeconds;
        FrameCount++;
        return true;
    }

    /// <summary>Frees the GPU resources, closes the window and ends the runtime (resetting the engine's process-wide state).</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            renderer.Dispose();
            if (capture.Id != 0)
            {
                Rl.UnloadRenderTexture(capture);
            }

            Rl.CloseWindow();
            Runtime.Dispose();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Passes the window's size, focus and the game's frame rate wish on, before each frame.</summary>
    private void FollowWindow()
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        if (width != Screen.Width || height != Screen.Height)
        {
            Screen.SetSize(width, height);
        }

        var focused = Rl.IsWindowFocused();
        if (focused != Runtime.IsFocused)
        {
            Runtime.SetFocus(focused);
            Runtime.SetPaused(!focused);
        }

        var target = Options.Uncapped ? 0 : Runtime.TargetFrameRate;
        if (target != appliedFrameRate)
        {
            // -1 (or 0): as fast as the display's vertical sync allows.
            Rl.SetTargetFPS(Math.Max(target, 0));
            appliedFrameRate = target;
        }
    }

    /// <summary>The engine's render point inside the frame: starts Raylib's drawing and draws; the host ends it after the frame.</summary>
    private void Render()
    {
        // F3 is the developer's debug overlay; it belongs to the window, not to the game. Read from the engine's input,
        // an input script switches it too.
        if (EngineInput.GetKeyDown(Key.F3))
        {
            renderer.DebugOverlay = !renderer.DebugOverlay;
        }

        var start = Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        DrawFrame();
        renderTicks += Stopwatch.GetTimestamp() - start;
    }

    private void OpenWindow(bool multisampling)
    {
        var flags = ConfigFlags.ResizableWindow | (Options.Uncapped ? 0 : ConfigFlags.VSyncHint) | (multisampling ? ConfigFlags.Msaa4xHint : 0);
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }
    }

    private void DrawFrame()
    {
        if (Options.ScreenshotPath is null)
        {
            renderer.Draw();
            return;
        }

        // With a screenshot to take, each frame is drawn into a texture and copied to the window, so the last one can be read back.
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        if (capture.Texture.Width != width || capture.Texture.Height != height)
        {
            if (capture.Id != 0)
            {
                Rl.UnloadRenderTexture(capture);
            }

            capture = Rl.LoadRenderTexture(width, height);
        }

        Rl.BeginTextureMode(capture);
        renderer.Draw();
        Rl.EndTextureMode();
        // Render textures are stored bottom up: a negative height flips the copy.
        Rl.DrawTextureRec(capture.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, RlColor.White);
    }

    private void SaveScreenshot()
    {
        if (Options.ScreenshotPath is not { } path || capture.Id == 0)
        {
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        var image = Rl.LoadImageFromTexture(capture.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            // The frame is opaque; text edges blended into the texture leave partial alpha that a screenshot should not keep.
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Rl.ExportImage(image, path))
            {
                throw new IOException($"The screenshot could not be written to '{path}'.");
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
