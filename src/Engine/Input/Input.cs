using System.Numerics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Input;

/// <summary>
/// The pointer (mouse or touch) and the keys as the game reads them this frame. Pointer positions are screen pixels
/// from the top left. Hosts feed it before each frame through <see cref="Feed"/>; the pressed and released edges last for that one frame.
/// </summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Whether the pointer (left button or a finger) is down.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>Whether the pointer went down this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>Whether the pointer went up this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    public static bool GetKey(Key key) => State.IsHeld(key);

    public static bool GetKeyDown(Key key) => State.WasPressed(key);

    public static bool GetKeyUp(Key key) => State.WasReleased(key);

    /// <summary>For hosts and tests: what the devices say now.</summary>
    public static class Feed
    {
        public static void Key(Key key, bool down) => State.SetKey(key, down);

        public static void Pointer(Vector2 position, bool down) => State.SetPointer(position, down);
    }
}
