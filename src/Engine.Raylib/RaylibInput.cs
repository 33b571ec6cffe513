using Raylib_cs;
using EngineInput = Hearthline.Engine.Input.Input;
using Key = Hearthline.Engine.Input.Key;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>Reads the keyboard and mouse into the engine's input, once before each frame.</summary>
public static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Device)[] keys =
    [
        (Key.W, KeyboardKey.W),
        (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S),
        (Key.D, KeyboardKey.D),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.F1, KeyboardKey.F1),
        (Key.F3, KeyboardKey.F3),
        (Key.B, KeyboardKey.B),
    ];

    /// <summary>Feeds what the devices say now; called by the host before it ticks the frame.</summary>
    public static void Feed()
    {
        foreach (var (key, device) in keys)
        {
            EngineInput.Feed.Key(key, Rl.IsKeyDown(device));
        }

        // The mouse stands in for a finger: position in window pixels from the top left, the left button as the touch.
        EngineInput.Feed.Pointer(Rl.GetMousePosition(), Rl.IsMouseButtonDown(MouseButton.Left));
    }
}
